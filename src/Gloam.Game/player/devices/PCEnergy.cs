using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player.Devices;

/// <summary>
/// The second level's computer. It answers by the class-wide stage <see cref="Shared.mainDialog"/>: at 0
/// the first answer (the disk becomes usable, and the stage moves to 1 a second later), at 1 the stop
/// answer (the stage stays), at 2, reached only by picking up the disk, the final answer. After the
/// first two answers its collider is off for 6 s; after the final one for good.
/// </summary>
public sealed class PCEnergy : Component
{
    /// <summary>The computers' class-wide values: one set per world, outliving every scene.</summary>
    public sealed class Shared
    {
        /// <summary>The stage 0, 1 or 2, shared by every computer and the disk pick-up; 0 again whenever a computer starts.</summary>
        public int mainDialog;
    }

    /// <summary>The world's computer values.</summary>
    public static Shared Of(World world) => world.ClassWide.Get<Shared>();

    public Entity? DiskLogo;
    public Entity? DiskLogoEND;

    /// <summary>The object whose collider is the computer's usable one.</summary>
    public Entity? PCColider;

    /// <summary>The disk's usable collider.</summary>
    public Collider? DiskColider;

    /// <summary>The three answers.</summary>
    public Entity? Dialog1START;
    public Entity? Dialog1STOP;
    public Entity? Dialog1Disk;

    /// <summary>Notebook entries, Russian and English.</summary>
    public Entity? ZametkaRU;
    public Entity? ZametkaENG;
    public Entity? ZametkaRU1;
    public Entity? ZametkaENG1;
    public Entity? RasRU;
    public Entity? RasENG;

    /// <summary>Cleared when their stage's answer runs; nothing reads them.</summary>
    public bool mainDialog0 = true;
    public bool mainDialog1 = true;
    public bool mainDialog2 = true;

    protected override void Start() => Of(World).mainDialog = 0;

    /// <summary>Bound to the computer's use.</summary>
    public void PC01()
    {
        switch (Of(World).mainDialog)
        {
            case 0:
                SceneFields.SetCollider(this, PCColider, false, nameof(PCColider));
                SceneFields.SetCollider(this, DiskColider, true, nameof(DiskColider));
                SceneFields.Show(this, Dialog1START, nameof(Dialog1START));
                SceneFields.Show(this, ZametkaRU, nameof(ZametkaRU));
                SceneFields.Show(this, ZametkaENG, nameof(ZametkaENG));
                mainDialog0 = false;
                SceneFields.Show(this, DiskLogo, nameof(DiskLogo));
                StartSequence(ColliderBack());
                StartSequence(NextStage());
                break;
            case 1:
                SceneFields.SetCollider(this, PCColider, false, nameof(PCColider));
                SceneFields.Show(this, Dialog1STOP, nameof(Dialog1STOP));
                mainDialog1 = false;
                StartSequence(ColliderBack());
                StartSequence(StopAnswerEnds());
                break;
            case 2:
                SceneFields.SetCollider(this, PCColider, false, nameof(PCColider));
                SceneFields.Show(this, RasRU, nameof(RasRU));
                SceneFields.Show(this, RasENG, nameof(RasENG));
                SceneFields.Show(this, ZametkaRU1, nameof(ZametkaRU1));
                SceneFields.Show(this, ZametkaENG1, nameof(ZametkaENG1));
                SceneFields.Hide(this, DiskLogoEND, nameof(DiskLogoEND));
                SceneFields.Show(this, Dialog1Disk, nameof(Dialog1Disk));
                mainDialog2 = false;
                break;
        }
    }

    IEnumerator<Wait> ColliderBack()
    {
        yield return Wait.Seconds(6);
        SceneFields.SetCollider(this, PCColider, true, nameof(PCColider));
    }

    IEnumerator<Wait> NextStage()
    {
        yield return Wait.Seconds(1);
        Of(World).mainDialog++;
    }

    IEnumerator<Wait> StopAnswerEnds()
    {
        yield return Wait.Seconds(4);
        SceneFields.Hide(this, Dialog1STOP, nameof(Dialog1STOP));
    }
}
