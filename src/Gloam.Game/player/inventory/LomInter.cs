using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;
using Gloam.Kits.Toggles;

namespace Gloam.Game.Player;

/// <summary>
/// The crowbar's slot: the one-target form of <see cref="InentarPlayer"/>. Selecting it sends
/// <see cref="TargetMessage"/> to <see cref="Target"/>, then shows the crowbar's group and icon; the
/// slot rests 1 s after each use.
/// </summary>
public sealed class LomInter : OpenCloseToggle
{
    public const float Pause = 1f;

    /// <summary>The slot's button, whose collider rests during each sequence.</summary>
    public Entity? LOM;

    /// <summary>The crowbar's object group.</summary>
    public Entity? TriggerLom;

    /// <summary>The group <see cref="Deactive"/> shows again.</summary>
    public Entity? TriggerKey;

    public Entity? iconON;
    public Entity? iconOFF;

    /// <summary>Carries the audio source.</summary>
    public Entity? SaundPlayer;

    /// <summary>Played when the slot opens and when it closes.</summary>
    public SoundClip? openSound;
    public float openvolum;

    /// <summary>The method name sent to <see cref="Target"/> when the slot is selected; empty reaches nothing.</summary>
    [NamesMethod(MethodReach.Message, nameof(Target))]
    public string TargetMessage = "";

    public Entity? Target;

    public void Picap() => Toggle();

    /// <summary>Back to not selected at once: the crowbar's group hidden and the key's shown; no sound, no rest.</summary>
    public void Deactive()
    {
        dclosed = true;
        SceneFields.Hide(this, TriggerLom, nameof(TriggerLom));
        SceneFields.Show(this, TriggerKey, nameof(TriggerKey));
    }

    public override IEnumerator<Wait> Open()
    {
        StepSound.Play(this, SaundPlayer, openSound, openvolum, nameof(SaundPlayer));
        SceneFields.Need(this, Target, nameof(Target))?.Send(TargetMessage, Receiver.Optional);
        UsableCollider.Set(this, LOM, false, nameof(LOM));
        SceneFields.Show(this, TriggerLom, nameof(TriggerLom));
        SceneFields.Show(this, iconON, nameof(iconON));
        SceneFields.Hide(this, iconOFF, nameof(iconOFF));
        yield return Wait.Seconds(Pause);
        dclosed = false;
        UsableCollider.Set(this, LOM, true, nameof(LOM));
    }

    public override IEnumerator<Wait> Close()
    {
        StepSound.Play(this, SaundPlayer, openSound, openvolum, nameof(SaundPlayer));
        UsableCollider.Set(this, LOM, false, nameof(LOM));
        SceneFields.Hide(this, TriggerLom, nameof(TriggerLom));
        SceneFields.Hide(this, iconON, nameof(iconON));
        yield return Wait.Seconds(Pause);
        dclosed = true;
        UsableCollider.Set(this, LOM, true, nameof(LOM));
    }
}
