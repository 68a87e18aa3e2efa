namespace Gloam.Game.Shell;

/// <summary>
/// The quality marks of the in-level options page: the stored preset when its object first becomes
/// active, then whichever preset the page's buttons name. It stores nothing.
/// </summary>
public sealed class SettingsGlobal : QualityIndicators
{
    protected override void Start() => ShowStoredPreset();

    public void LOW() => ShowMarks(QualityPreset.Low);

    public void MEDIUM() => ShowMarks(QualityPreset.Medium);

    public void HIGTHS() => ShowMarks(QualityPreset.High);

    public void ULTRA() => ShowMarks(QualityPreset.Ultra);

    public void ULTRAPC() => ShowMarks(QualityPreset.UltraPC);
}
