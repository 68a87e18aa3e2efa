using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Devices;

/// <summary>
/// The Intro's computer: using it plays a video for 4 s and then brings up the e-mail; closing the
/// e-mail shows the camcorder task and its notebook entries, and the computer removes itself.
/// </summary>
public sealed class PCQest : Component
{
    /// <summary>The computer's use object, hidden once used.</summary>
    public Entity? Picap;
    public Entity? PCVideo;
    public Entity? EmailText;
    public SoundSource? Sound;
    public SoundClip? SaundClose;

    /// <summary>The e-mail window, Russian and English.</summary>
    public Entity? MailRU;
    public Entity? MailENG;
    public Entity? CameraQest;
    public Entity? Pause;

    /// <summary>The camcorder task and its notebook entries.</summary>
    public Entity? ZapisCam;
    public Entity? ZapisRU;
    public Entity? ZapisENG;
    public Entity? BlocSwicher;

    /// <summary>Icons swapped when the video ends.</summary>
    public Entity? BatON;
    public Entity? BatOff;

    /// <summary>Bound to the computer's use.</summary>
    public void Click()
    {
        SceneFields.Hide(this, Pause, nameof(Pause));
        SceneFields.Hide(this, Picap, nameof(Picap));
        SceneFields.Show(this, PCVideo, nameof(PCVideo));
        StartSequence(Video());
    }

    /// <summary>Bound to the e-mail's close button.</summary>
    public void close()
    {
        DeviceSound.OneShot(this, Sound, SaundClose, 1f, nameof(Sound));
        SceneFields.Hide(this, MailRU, nameof(MailRU));
        SceneFields.Hide(this, MailENG, nameof(MailENG));
        SceneFields.Hide(this, PCVideo, nameof(PCVideo));
        StartSequence(Task());
    }

    IEnumerator<Wait> Video()
    {
        yield return Wait.Seconds(4);
        SceneFields.Show(this, EmailText, nameof(EmailText));
        SceneFields.Show(this, BatON, nameof(BatON));
        SceneFields.Hide(this, BatOff, nameof(BatOff));
    }

    IEnumerator<Wait> Task()
    {
        SceneFields.Hide(this, MailRU, nameof(MailRU));
        SceneFields.Hide(this, MailENG, nameof(MailENG));
        SceneFields.Show(this, CameraQest, nameof(CameraQest));
        yield return Wait.Seconds(1);
        SceneFields.Show(this, Pause, nameof(Pause));
        SceneFields.Show(this, ZapisCam, nameof(ZapisCam));
        SceneFields.Show(this, ZapisRU, nameof(ZapisRU));
        SceneFields.Show(this, ZapisENG, nameof(ZapisENG));
        SceneFields.Hide(this, BlocSwicher, nameof(BlocSwicher));
        yield return Wait.Seconds(0.5f);
        World.Remove(Entity);
    }
}
