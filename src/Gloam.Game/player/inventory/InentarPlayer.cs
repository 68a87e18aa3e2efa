using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;
using Gloam.Kits.Toggles;

namespace Gloam.Game.Player;

/// <summary>
/// An item slot of the inventory panel. Selecting it (<see cref="Picap"/> while not selected) first
/// sends <see cref="TargetMessage"/> by name to <see cref="Target"/>, <see cref="Target1"/> and
/// <see cref="Target2"/>, then shows this slot's group and icon and hides the other slots' groups and
/// icons; selecting again hides the group and icon. Either way the slot rests 0.5 s.
/// </summary>
public sealed class InentarPlayer : OpenCloseToggle
{
    public const float Pause = 0.5f;

    /// <summary>The slot's button, whose collider rests during each sequence.</summary>
    public Entity? PredmetInentar;

    /// <summary>This slot's object group.</summary>
    public Entity? TriggerInSet;

    /// <summary>Groups hidden when this slot is selected.</summary>
    public Entity? TriggerInOFF;
    public Entity? TriggerInOFF2;
    public Entity? TriggerInOFF3;

    /// <summary>This slot's selected icon.</summary>
    public Entity? iconON;

    /// <summary>Icons hidden when this slot is selected (and not shown again when it closes).</summary>
    public Entity? iconOFF;
    public Entity? iconOFF1;
    public Entity? iconOFF2;

    /// <summary>Carries the audio source.</summary>
    public Entity? SaundPlayer;

    /// <summary>Played when the slot opens and when it closes.</summary>
    public SoundClip? openSound;
    public float openvolum;

    /// <summary>The method name sent to the targets when the slot is selected; empty reaches nothing.</summary>
    [NamesMethod(MethodReach.Message, nameof(Target), nameof(Target1), nameof(Target2))]
    public string TargetMessage = "";

    public Entity? Target;
    public Entity? Target1;
    public Entity? Target2;

    public void Picap() => Toggle();

    /// <summary>Back to not selected at once: no sound, no rest; the collider and the icons stay as they are.</summary>
    public void Deactive()
    {
        dclosed = true;
        SceneFields.Show(this, TriggerInSet, nameof(TriggerInSet));
        SceneFields.Hide(this, TriggerInOFF, nameof(TriggerInOFF));
        SceneFields.Hide(this, TriggerInOFF2, nameof(TriggerInOFF2));
        SceneFields.Hide(this, TriggerInOFF3, nameof(TriggerInOFF3));
    }

    public override IEnumerator<Wait> Open()
    {
        StepSound.Play(this, SaundPlayer, openSound, openvolum, nameof(SaundPlayer));
        // The receivers act before this slot switches its own objects.
        Relay(Target, nameof(Target));
        Relay(Target1, nameof(Target1));
        Relay(Target2, nameof(Target2));
        UsableCollider.Set(this, PredmetInentar, false, nameof(PredmetInentar));
        SceneFields.Show(this, TriggerInSet, nameof(TriggerInSet));
        SceneFields.Hide(this, TriggerInOFF, nameof(TriggerInOFF));
        SceneFields.Hide(this, TriggerInOFF2, nameof(TriggerInOFF2));
        SceneFields.Hide(this, TriggerInOFF3, nameof(TriggerInOFF3));
        SceneFields.Show(this, iconON, nameof(iconON));
        SceneFields.Hide(this, iconOFF, nameof(iconOFF));
        SceneFields.Hide(this, iconOFF1, nameof(iconOFF1));
        SceneFields.Hide(this, iconOFF2, nameof(iconOFF2));
        yield return Wait.Seconds(Pause);
        dclosed = false;
        UsableCollider.Set(this, PredmetInentar, true, nameof(PredmetInentar));
    }

    public override IEnumerator<Wait> Close()
    {
        StepSound.Play(this, SaundPlayer, openSound, openvolum, nameof(SaundPlayer));
        UsableCollider.Set(this, PredmetInentar, false, nameof(PredmetInentar));
        SceneFields.Hide(this, TriggerInSet, nameof(TriggerInSet));
        SceneFields.Hide(this, iconON, nameof(iconON));
        yield return Wait.Seconds(Pause);
        dclosed = true;
        UsableCollider.Set(this, PredmetInentar, true, nameof(PredmetInentar));
    }

    void Relay(Entity? target, string field)
    {
        var e = SceneFields.Need(this, target, field);
        e?.Send(TargetMessage, Receiver.Optional);
    }
}
