using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Tests.Player.Support;
using Gloam.Kits.Interaction;

namespace Gloam.Game.Tests.Support;

/// <summary>
/// A door's objects as a level builds them: "Door" the root, "Hinge" its clip player and quiet audio
/// source, "Hinge/Leaf" the 1 x 2 collider a tap sends "opendoor" to the root from.
/// </summary>
public sealed class DoorParts
{
    public Entity Root { get; } = new("Door");
    public Entity Hinge { get; } = new("Hinge");
    public Entity Leaf { get; } = new("Leaf") { LocalPosition = new Vector3(0.5f, 1, 0) };
    public BoxCollider LeafCollider { get; }
    public ClipPlayer Clips { get; }

    public DoorParts()
    {
        Hinge.SetParent(Root, keepWorldPlacement: false);
        Clips = Hinge.Add<ClipPlayer>();
        Clips.playOnEnable = false;
        Hinge.QuietSource();
        Leaf.SetParent(Hinge, keepWorldPlacement: false);
        LeafCollider = Leaf.Add<BoxCollider>();
        LeafCollider.Size = new Vector3(1, 2, 0.1f);
        Leaf.Add<TapRelay>().onTap.Add(new ClickBinding(Root, "opendoor"));
    }

    /// <summary>Attaches the door and a camera 6 units back that looks at it, and runs one frame.</summary>
    public void Attach(World w)
    {
        w.Attach(Root);
        var eye = new Entity("Camera") { LocalPosition = new Vector3(0.5f, 1, -6) };
        eye.Add<Camera>();
        w.Attach(eye);
        w.Run(1);
    }
}
