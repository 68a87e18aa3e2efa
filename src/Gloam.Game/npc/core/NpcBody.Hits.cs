using Gloam.Engine.Animation;

namespace Gloam.Game.Npc;

public abstract partial class NpcBody
{
    /// <summary>Dies at once: its sound, its effects, its fall or its ragdoll.</summary>
    public abstract void GoDeath();

    /// <summary>
    /// A blow's damage, with a random clip of <paramref name="hitClips"/>; true while the NPC lives
    /// on. A blow that leaves exactly nothing ends it here, one that goes below at its next frame step.
    /// </summary>
    private protected bool TakeBlow(NpcGeneral g, float amount, List<MotionClip> hitClips, float blend, ref int chosenHit)
    {
        g.botHealth -= amount;
        if (hitClips.Count > 0 && model is not null) chosenHit = model.CrossFadeRandom(hitClips, blend, Random);
        if (g.botHealth == 0) GoDeath();
        return g.botHealth > 0;
    }

    /// <summary>Ends the shot and the blow under way; a reload goes on.</summary>
    private protected void StopOpenAttacks()
    {
        if (!rangedAttacksSwitch) actions.Stop(RangedAction);
        if (!meleeAttacksSwitch) actions.Stop(MeleeAction);
    }
}
