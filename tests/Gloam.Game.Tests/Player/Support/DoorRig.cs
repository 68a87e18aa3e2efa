using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Player;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Interaction;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>
/// A door at the origin as a level would build it: the root carries the door component (and, for a
/// monster door, its trigger volume), "Hinge" the clip player and the audio source, "Hinge/Leaf" the
/// collider a tap opens it by. A camera 6 units back looks at it. Opens with the content's 1 s clip,
/// closes with a 1.5 s clip.
/// </summary>
public sealed class DoorRig<TDoor> where TDoor : AnimatedDoor, new()
{
    public World W { get; } = GameWorlds.New();
    public TDoor Door { get; }
    public Entity Hinge { get; }
    public Entity Leaf { get; }
    public BoxCollider LeafCollider { get; }
    public ClipPlayer Clips { get; }
    public SoundClip OpenSound { get; } = SoundClip.Silent("open", 3f);
    public SoundClip CloseSound { get; } = SoundClip.Silent("close", 3f);

    public DoorRig(bool startClosed = true)
    {
        var parts = new DoorParts();
        var root = parts.Root;
        (Hinge, Leaf, LeafCollider, Clips) = (parts.Hinge, parts.Leaf, parts.LeafCollider, parts.Clips);

        Door = root.Add<TDoor>();
        Door.Door = Hinge;
        Door.DoorO = Leaf;
        Door.DoorOpen = W.Content.Load<MotionClip>("clips/DoorOpen.clip.json");
        Door.DoorClose = new MotionClip("DoorClose", 1.5f, ClipWrap.Once);
        Door.openSound = OpenSound;
        Door.closeSound = CloseSound;
        Door.openvolum = 0.7f;
        Door.closevolum = 0.4f;
        Door.dclosed = startClosed;
        parts.Attach(W);
        _leafPixel = W.Service<TapService>()!.Locate(Leaf, out var whyNot) ?? throw new InvalidOperationException(whyNot);
    }

    Vector2 _leafPixel;

    /// <summary>Presses and releases the pointer on the leaf (where it was last seen while tappable), as a player's tap: two frames.</summary>
    public void Tap()
    {
        if (W.Service<TapService>()!.Locate(Leaf, out _) is { } now) _leafPixel = now;
        W.TapAt(_leafPixel);
    }

    public bool Playing(string clip) => Clips.IsPlaying(clip);
}
