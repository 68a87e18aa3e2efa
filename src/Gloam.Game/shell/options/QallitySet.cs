namespace Gloam.Game.Shell;

/// <summary>Sets the options screen's quality marks to the stored preset when its object first becomes active.</summary>
public sealed class QallitySet : QualityIndicators
{
    protected override void Start() => ShowStoredPreset();
}
