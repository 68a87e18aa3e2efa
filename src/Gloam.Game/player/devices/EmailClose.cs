using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Player.Devices;

/// <summary>The close button of an e-mail window: a soft click and the window goes.</summary>
public sealed class EmailClose : Component
{
    public SoundSource? Sound;
    public SoundClip? SaundClose;
    public Entity? Mail;

    public void close()
    {
        DeviceSound.OneShot(this, Sound, SaundClose, 0.5f, nameof(Sound));
        SceneFields.Hide(this, Mail, nameof(Mail));
    }
}
