namespace Gloam.Game.Npc;

/// <summary>
/// The townsfolk who live peacefully beside the player, standing, wandering or walking their
/// waypoints and turning to noises, until provoked: once hit, or alarmed by another of them, they
/// turn hostile for good and fight the player as the hostile creature does, without allies.
/// </summary>
public sealed class AdvancedAiNpcAggressive : AdvancedAiEnemy
{
    public AdvancedAiNpcAggressive()
    {
        provokable = true;
        base.animations = new animogroup();
        base.animationParameters = new animparamo();
        base.sounds = new songroup();
        base.soundsVolume = new soundvol();
        base.layers = new laye();
        navigationRanges = new navigmovi();
        base.meleeAttack = new meleee();
        base.rangedAttack = new rang();
        base.generalParameters = new genpara();
    }

    /// <summary>Whether it is still neutral.</summary>
    public bool IsNeutral => isNpc;

    public new animogroup animations { get => (animogroup)base.animations; set => base.animations = value; }
    public new animparamo animationParameters { get => (animparamo)base.animationParameters; set => base.animationParameters = value; }
    public new songroup sounds { get => (songroup)base.sounds; set => base.sounds = value; }
    public new soundvol soundsVolume { get => (soundvol)base.soundsVolume; set => base.soundsVolume = value; }
    public new laye layers { get => (laye)base.layers; set => base.layers = value; }
    public navigmovi navigationMovement { get => (navigmovi)navigationRanges; set => navigationRanges = value; }
    public new meleee meleeAttack { get => (meleee)base.meleeAttack; set => base.meleeAttack = value; }
    public new rang rangedAttack { get => (rang)base.rangedAttack; set => base.rangedAttack = value; }
    public new genpara generalParameters { get => (genpara)base.generalParameters; set => base.generalParameters = value; }
}
