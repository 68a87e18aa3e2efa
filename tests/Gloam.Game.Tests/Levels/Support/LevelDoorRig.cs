using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Interaction;

namespace Gloam.Game.Tests.Levels.Support;

/// <summary>
/// A level door at the origin: the root carries the script, "Hinge" its clip player and audio source,
/// "Hinge/Leaf" the collider a tap sends "opendoor" from. Clips: open 1 s, close 1.5 s, forced open
/// 0.8 s, the slam 1.2 s. Sounds are silent clips 3 s long, named as their fields.
/// </summary>
public sealed class LevelDoorRig<TDoor> where TDoor : Component, new()
{
    public World W { get; } = GameWorlds.New();
    public TDoor Door { get; }
    public Entity Root { get; }
    public Entity Hinge { get; }
    public Entity Leaf { get; }
    public BoxCollider LeafCollider { get; }
    public ClipPlayer Clips { get; }

    public MotionClip OpenClip { get; } = new("DoorOpen", 1f, ClipWrap.Once);
    public MotionClip CloseClip { get; } = new("DoorClose", 1.5f, ClipWrap.Once);
    public MotionClip ForcedClip { get; } = new("DoorOpenM", 0.8f, ClipWrap.Once);
    public MotionClip SlamClip { get; } = new("DoorCloseElis", 1.2f, ClipWrap.Once);

    readonly Dictionary<string, SoundClip> _sounds = new();

    public LevelDoorRig(Action<TDoor, LevelDoorRig<TDoor>> wire)
    {
        var parts = new DoorParts();
        (Root, Hinge, Leaf, LeafCollider, Clips) = (parts.Root, parts.Hinge, parts.Leaf, parts.LeafCollider, parts.Clips);
        Door = Root.Add<TDoor>();
        wire(Door, this);
        parts.Attach(W);
    }

    /// <summary>The silent sound named so, the same clip at every call.</summary>
    public SoundClip Sound(string name) =>
        _sounds.TryGetValue(name, out var s) ? s : _sounds[name] = SoundClip.Silent(name, 3f);

    /// <summary>An object under the root, shown or hidden.</summary>
    public Entity Part(string name, bool shown)
    {
        var e = new Entity(name);
        e.SetParent(Root, keepWorldPlacement: false);
        e.SetActive(shown);
        return e;
    }

    /// <summary>Presses and releases the pointer on the leaf: two frames.</summary>
    public void Tap()
    {
        W.TapAt(W.Service<TapService>()!.Locate(Leaf, out _) ?? new Vector2(640, 360));
    }

    public bool Playing(string clip) => Clips.IsPlaying(clip);

    public int Heard(string sound) => W.Playing(Sound(sound));
}
