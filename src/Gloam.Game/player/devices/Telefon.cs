using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Player.Devices;

/// <summary>The Intro's phone: using it opens the call scene and takes the phone away.</summary>
public sealed class Telefon : Component
{
    /// <summary>The phone lying in the scene; removed once used.</summary>
    [SceneName("Telefon")]
    public Entity? Phone;

    /// <summary>The call scene, whose <see cref="TelefonQest"/> runs the call when shown.</summary>
    public Entity? ScenDialog;

    /// <summary>Bound to the phone's use.</summary>
    public void picap()
    {
        SceneFields.Show(this, ScenDialog, nameof(ScenDialog));
        SceneFields.Remove(this, Phone, "Telefon");
    }
}
