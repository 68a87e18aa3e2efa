namespace Gloam.Engine.Interface;

/// <summary>The kind of an interface pass.</summary>
public enum UiPass
{
    /// <summary>Once a frame, before the repaint: measure, nothing is drawn.</summary>
    Layout,

    /// <summary>Once a frame: what is drawn is what the player sees.</summary>
    Repaint,

    /// <summary>One per input event of the frame (a press, a release, a key); see <see cref="Ui.Event"/>.</summary>
    Event,
}
