using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>
/// The medical kit unlocks running: a blink of black, the kit gone and the run control shown, and
/// running kept for good. The blink runs on an object of its own, so the kit that carries this
/// step (and is switched off by it) cannot cut the unlock short.
/// </summary>
public sealed class PicapRUN : QuestStep
{
    public Entity? MEDICAL;
    public Entity? RUN;
    public SoundSource? MedicS;
    public SoundClip? MedPlay;
    public Entity? RUNOFF;

    public void Picap()
    {
        var host = World.CreateEntity($"{Entity.Name} (unlock)");
        host.Add<SequenceHost>().Run(Blink());
    }

    IEnumerator<Wait> Blink()
    {
        Fade(1, 0.5f);
        yield return Wait.Seconds(1f);
        Off(MEDICAL);
        On(RUN);
        PlaySound(MedicS, MedPlay);
        Off(RUNOFF);
        yield return Wait.Seconds(0.5f);
        Fade(-1, 0.5f);
        Picap2();
    }

    public void Picap2() => Unlock(Unlocks.Running, 1);
}
