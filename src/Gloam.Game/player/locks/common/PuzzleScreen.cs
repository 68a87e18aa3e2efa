using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Kits.Hud;

namespace Gloam.Game.Player.Locks;

/// <summary>
/// Gives a running puzzle the whole screen: the canvases under the HUD root (the buttons, the
/// joystick, the notebook, the inventory) and every other one shown in the level are switched off
/// while it is up, so none of them draws over it or takes a tap, and each comes back when the
/// puzzle's object is removed or hidden.
/// </summary>
public sealed class PuzzleScreen : Component
{
    readonly List<Canvas> _hidden = new();

    /// <summary>The canvases it switched off and will switch on again.</summary>
    public IReadOnlyList<Canvas> Hidden => _hidden;

    public void HideHud()
    {
        // The HUD's canvases, shown or not (the notebook is hidden until opened), and every other
        // canvas now shown in the level (the stamina bar, the camcorder's and the scares' overlays).
        if (World.FindWithTag(HudRoot.RootTag) is { } hud)
            foreach (var e in hud.SelfAndDescendants())
                if (e.Get<Canvas>() is { } canvas) Hide(canvas);
        foreach (var canvas in World.FindAll<Canvas>()) Hide(canvas);
    }

    void Hide(Canvas canvas)
    {
        if (!canvas.Enabled || canvas.Entity.IsInside(Entity)) return;
        canvas.Enabled = false;
        _hidden.Add(canvas);
    }

    protected override void OnDisabled() => GiveBack();

    protected override void OnRemoved() => GiveBack();

    void GiveBack()
    {
        foreach (var canvas in _hidden)
            if (!canvas.IsGone) canvas.Enabled = true;
        _hidden.Clear();
    }
}
