using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Devices;

/// <summary>
/// The camcorder task of the Intro: picking the camcorder up gives the HUD its camcorder switch and
/// makes the exit door usable (a hint follows 2 s later); using the door shows the object that ends
/// the Intro.
/// </summary>
public sealed class CameraQest : Component
{
    public SoundSource? Sound;
    public SoundClip? SaundClose;
    public SoundClip? SaundDoor;

    /// <summary>The camcorder lying in the scene, and its use object.</summary>
    public Entity? CameraOBJ;
    public Entity? CameraPicap;

    /// <summary>The exit door's use object.</summary>
    public Entity? DoorExitPicap;

    /// <summary>The HUD's camcorder switch.</summary>
    public Entity? CameraONOFF;
    public Entity? InsTXT;

    /// <summary>Carries the Intro's level-end transition.</summary>
    public Entity? NextLevel;
    public Entity? BlocSwicher;

    /// <summary>Bound to the camcorder's pick-up.</summary>
    public void picap1()
    {
        DeviceSound.OneShot(this, Sound, SaundClose, 1f, nameof(Sound));
        SceneFields.Hide(this, CameraPicap, nameof(CameraPicap));
        SceneFields.Hide(this, CameraOBJ, nameof(CameraOBJ));
        SceneFields.Show(this, DoorExitPicap, nameof(DoorExitPicap));
        SceneFields.Show(this, CameraONOFF, nameof(CameraONOFF));
        SceneFields.Hide(this, BlocSwicher, nameof(BlocSwicher));
        StartSequence(Hint());
    }

    /// <summary>Bound to the exit door's use.</summary>
    public void picap2()
    {
        SceneFields.Show(this, NextLevel, nameof(NextLevel));
        SceneFields.Hide(this, DoorExitPicap, nameof(DoorExitPicap));
        DeviceSound.OneShot(this, Sound, SaundDoor, 1f, nameof(Sound));
    }

    IEnumerator<Wait> Hint()
    {
        yield return Wait.Seconds(2);
        SceneFields.Show(this, InsTXT, nameof(InsTXT));
    }
}
