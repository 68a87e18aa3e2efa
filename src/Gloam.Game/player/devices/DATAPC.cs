using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Devices;

/// <summary>
/// The data-transfer screen: its pages run 6 s and 4 s, then the exit doors are swapped and the
/// final answer shows; a second later the screen removes itself. Runs once, when first shown.
/// </summary>
public sealed class DATAPC : Component
{
    public Entity? Dialog1Disk;
    public Entity? VideoOfPc;
    public Entity? VideoData;
    public Entity? VideoData1;
    public Entity? VideoLoad;

    /// <summary>Kept for the scenes that set it; the transfer never switches it.</summary>
    public Entity? VideoLoad2;

    /// <summary>The exit door variants: the first two go, the third comes.</summary>
    public Entity? Door1;
    public Entity? Door2;
    public Entity? Door3;

    protected override void Start() => StartSequence(Transfer());

    IEnumerator<Wait> Transfer()
    {
        SceneFields.Hide(this, VideoOfPc, nameof(VideoOfPc));
        SceneFields.Show(this, VideoData, nameof(VideoData));
        yield return Wait.Seconds(6);
        SceneFields.Hide(this, VideoData1, nameof(VideoData1));
        SceneFields.Show(this, VideoLoad, nameof(VideoLoad));
        yield return Wait.Seconds(4);
        SceneFields.Hide(this, Door1, nameof(Door1));
        SceneFields.Hide(this, Door2, nameof(Door2));
        SceneFields.Show(this, Door3, nameof(Door3));
        SceneFields.Show(this, Dialog1Disk, nameof(Dialog1Disk));
        yield return Wait.Seconds(1);
        World.Remove(Entity);
    }
}
