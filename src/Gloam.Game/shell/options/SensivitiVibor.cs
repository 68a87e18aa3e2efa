/*
 * Switches all four ON/OFF pairs from one preset number on every change, so choosing a preset also
 * clears the mark of the one before and no current selection has to be remembered.
 */
using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>The look-sensitivity marks: the stored "Sen" when its object first becomes active, then whichever preset its operations name. It stores nothing.</summary>
public sealed class SensivitiVibor : Component
{
    public Entity? DefON;
    public Entity? DefOFF;
    public Entity? LowON;
    public Entity? LowOFF;
    public Entity? MediumON;
    public Entity? MediumOFF;
    public Entity? HighON;
    public Entity? HighOFF;

    protected override void Start()
    {
        // A stored number that matches no preset skips the call, so the marks keep the state they
        // already have.
        if (LookPreset.FromSen(World.Preferences.GetInt("Sen")) is { } stored) ShowMarks(stored.Sen);
    }

    public void deffaultB() => ShowMarks(0);

    public void LowB() => ShowMarks(1);

    public void MediumB() => ShowMarks(2);

    public void HightB() => ShowMarks(3);

    /// <summary>
    /// Expects 0 to 3: with 2, Medium gets its ON mark and the other three their OFF marks; a
    /// number outside that range would select none.
    /// </summary>
    void ShowMarks(int sen)
    {
        Mark(DefON, nameof(DefON), DefOFF, nameof(DefOFF), sen == 0);
        Mark(LowON, nameof(LowON), LowOFF, nameof(LowOFF), sen == 1);
        Mark(MediumON, nameof(MediumON), MediumOFF, nameof(MediumOFF), sen == 2);
        Mark(HighON, nameof(HighON), HighOFF, nameof(HighOFF), sen == 3);
    }

    void Mark(Entity? on, string onField, Entity? off, string offField, bool selected)
    {
        SceneFields.Set(this, on, selected, onField);
        SceneFields.Set(this, off, !selected, offField);
    }
}
