/*
 * Holds one fixed row per concrete dissolver class, which that class returns from Row and
 * Dissolver reads to decide on removal and the extra object. Of the start values Dissolver tests
 * only Activation; the other classes take their start from their own methods.
 */
namespace Gloam.Game.Levels;

/// <summary>The members of the dissolve family that burn their own object away.</summary>
public static class DissolveMembers
{
    public static readonly DissolveRow DS = new(DissolveStart.Call, true, DissolveExtra.None);
    public static readonly DissolveRow DS1 = new(DissolveStart.Call, true, DissolveExtra.HiddenAtRemoval);
    public static readonly DissolveRow DSAvto = new(DissolveStart.Activation, true, DissolveExtra.ShownAtSetUp);
    /// <summary>
    /// With false here, RespawnTime passing LifeTime removes nothing.
    /// </summary>
    public static readonly DissolveRow DSAvto1 = new(DissolveStart.Activation, false, DissolveExtra.ShownAtSetUp);
    public static readonly DissolveRow DSTrigger = new(DissolveStart.PlayerEntry, true, DissolveExtra.HiddenAtRemoval);
    public static readonly DissolveRow DVTriggerNOT = new(DissolveStart.PlayerEntry, false, DissolveExtra.None);
    public static readonly DissolveRow DVTriggerProsto = new(DissolveStart.PlayerEntry, true, DissolveExtra.HiddenAtRemoval);
    public static readonly DissolveRow DVTest = new(DissolveStart.Click, true, DissolveExtra.HiddenAtRemoval);
}
