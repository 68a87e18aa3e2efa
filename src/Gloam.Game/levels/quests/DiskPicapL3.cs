/*
 * `Picap` turns the icon on, sounds `DiskPlay` through `DiskPicap`, and turns the disk off last,
 * in one call.
 */
using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A disk is taken: its icon shows.</summary>
public sealed class DiskPicapL3 : QuestStep
{
    public Entity? DiskGUI;
    public SoundSource? DiskPicap;
    public SoundClip? DiskPlay;
    public Entity? Disk;

    public void Picap()
    {
        On(DiskGUI);
        SoundKeepingClip(DiskPicap, DiskPlay);
        Off(Disk);
    }
}
