using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>
/// The ten quality marks, one selected and one not-selected mark per preset. Showing a preset shows
/// its selected mark and hides its other one; every other preset shows its not-selected mark.
/// </summary>
public abstract class QualityIndicators : Component
{
    public Entity? LOWON;
    public Entity? MediumON;
    public Entity? HIGHON;
    public Entity? ULTRAON;
    public Entity? ULTRAPCON;
    public Entity? LOWOFF;
    public Entity? MediumOFF;
    public Entity? HIGHONOFF;
    public Entity? ULTRAOFF;
    public Entity? ULTRAPCOFF;

    protected void ShowMarks(QualityPreset shown)
    {
        Mark(LOWON, nameof(LOWON), LOWOFF, nameof(LOWOFF), shown == QualityPreset.Low);
        Mark(MediumON, nameof(MediumON), MediumOFF, nameof(MediumOFF), shown == QualityPreset.Medium);
        Mark(HIGHON, nameof(HIGHON), HIGHONOFF, nameof(HIGHONOFF), shown == QualityPreset.High);
        Mark(ULTRAON, nameof(ULTRAON), ULTRAOFF, nameof(ULTRAOFF), shown == QualityPreset.Ultra);
        Mark(ULTRAPCON, nameof(ULTRAPCON), ULTRAPCOFF, nameof(ULTRAPCOFF), shown == QualityPreset.UltraPC);
    }

    /// <summary>Shows the stored preset; a "seting" that names none changes nothing.</summary>
    protected void ShowStoredPreset()
    {
        if (QualityPreset.FromSeting(World.Preferences.GetInt("seting")) is { } stored) ShowMarks(stored);
    }

    void Mark(Entity? on, string onField, Entity? off, string offField, bool selected)
    {
        SceneFields.Set(this, on, selected, onField);
        SceneFields.Set(this, off, !selected, offField);
    }
}
