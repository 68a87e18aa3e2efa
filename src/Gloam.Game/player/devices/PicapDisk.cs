using Gloam.Engine.Core;

namespace Gloam.Game.Player.Devices;

/// <summary>The disk of the second level: picking it up lights its HUD icon and moves the computer's stage on.</summary>
public sealed class PicapDisk : Component
{
    public Entity? DiskLogoON;
    public Entity? DiskLogoOFF;

    /// <summary>The disk lying in the scene.</summary>
    public Entity? DiskPicap;

    /// <summary>Bound to the disk's pick-up.</summary>
    public void Picap()
    {
        SceneFields.Show(this, DiskLogoON, nameof(DiskLogoON));
        SceneFields.Hide(this, DiskLogoOFF, nameof(DiskLogoOFF));
        PCEnergy.Of(World).mainDialog++;
        SceneFields.Hide(this, DiskPicap, nameof(DiskPicap));
    }
}
