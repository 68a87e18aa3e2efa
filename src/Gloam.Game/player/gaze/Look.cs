using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Gloam.Engine.Scenes;
using Gloam.Kits.Player;

namespace Gloam.Game.Player;

/// <summary>
/// The gaze scanner on the player's view. Every <see cref="updateTime"/> seconds it casts one ray
/// along <see cref="m_camera"/>, finds the item whose collider it hits in the class-wide registry
/// and asks it to activate from the position of this component's own object; looking elsewhere asks
/// the selected item to undo. The scan keeps its cadence while the player object is hidden (a lock
/// puzzle hides it) and stops only when this component is removed. While the player looks through
/// the view, a small mark shows the screen's centre, where the ray goes.
/// </summary>
public sealed class Look : Component
{
    /// <summary>Origin and direction of the ray: its position and its forward direction.</summary>
    public Entity? m_camera;

    /// <summary>Seconds between two scans; read once, when the scan starts.</summary>
    public float updateTime = 0.5f;

    /// <summary>Reach of the ray, in units.</summary>
    public float distanceOfSight = 1000f;

    /// <summary>The item the last accepted activation selected; a removed item counts as none.</summary>
    [NotInScene]
    public InteractiveItem? selectedItem;

    /// <summary>The gaze registry, class-wide: one per world, outliving every scene.</summary>
    public sealed class Shared
    {
        /// <summary>Every registered item by its collider, for the whole run; at most one item per collider.</summary>
        public readonly Dictionary<Collider, InteractiveItem> itemHolder = new();
    }

    /// <summary>The world's gaze registry.</summary>
    public static Shared Of(World world) => world.ClassWide.Get<Shared>();

    /// <summary>Registers the item under its collider; a collider already taken keeps its first item.</summary>
    public static void AddInteractiveItem(InteractiveItem item)
    {
        var collider = item.Collider;
        if (collider is null) return;
        var itemHolder = Of(item.World).itemHolder;
        if (itemHolder.TryGetValue(collider, out var registered))
        {
            item.World.Log.Error($"Same component [Collider] for {registered.Entity.Name} and {item.Entity.Name}");
            return;
        }
        itemHolder.Add(collider, item);
    }

    /// <summary>Drops the item's entry; an item that never got its collider's entry leaves the owner's alone.</summary>
    public static void RemoveInteractiveItem(InteractiveItem item)
    {
        var collider = item.Collider;
        if (collider is null) return;
        var itemHolder = Of(item.World).itemHolder;
        if (itemHolder.TryGetValue(collider, out var registered) && ReferenceEquals(registered, item))
            itemHolder.Remove(collider);
    }

    static readonly Color MarkRing = new(0f, 0f, 0f, 0.35f);
    static readonly Color MarkDot = new(1f, 1f, 1f, 0.6f);

    FirstPersonPlayer? _player;

    protected override void Start()
    {
        _player = Entity.GetInParents<FirstPersonPlayer>();
        // A delayed call, not a sequence: it survives the player object being switched off.
        var pause = updateTime > 0 ? updateTime : World.Time.FixedStep;
        LookAtItem();
        CallRepeating(nameof(LookAtItem), pause, pause);
    }

    /// <summary>
    /// The centre mark: a light dot in a faint dark ring, a few pixels wide, drawn only while the
    /// player's view shows and the player has control (not under the notebook or a scripted shot).
    /// </summary>
    protected override void InterfacePass(Ui ui)
    {
        if (ui.Pass != UiPass.Repaint || !ShowsMark) return;
        var dot = MathF.Max(2f, MathF.Round(ui.ScreenHeight / 240f));
        var ring = dot * 3f;
        var cx = MathF.Floor(ui.ScreenWidth / 2f);
        var cy = MathF.Floor(ui.ScreenHeight / 2f);
        ui.Fill(new Rect(cx - ring / 2, cy - ring / 2, ring, ring), MarkRing);
        ui.Fill(new Rect(cx - dot / 2, cy - dot / 2, dot, dot), MarkDot);
    }

    /// <summary>True while the mark is drawn: the view's camera is on and the player is not frozen.</summary>
    public bool ShowsMark =>
        !Entity.IsNullOrGone(m_camera) && m_camera!.Get<Camera>() is not { IsActiveAndEnabled: false }
        && _player is not { IsFrozen: true };

    /// <summary>One scan: the ray, then activation of the item hit or the undo of the one looked away from.</summary>
    void LookAtItem()
    {
        if (Entity.IsNullOrGone(m_camera))
        {
            SceneFields.Report(this, $"'m_camera' is not set in the scene");
            return;
        }
        var physics = World.Physics();
        physics.SyncTransforms();
        var selected = Component.IsNullOrGone(selectedItem) ? null : selectedItem;
        if (physics.Raycast(m_camera!.Position, m_camera.Forward, out var hit, distanceOfSight)
            && Of(World).itemHolder.TryGetValue(hit.Collider, out var item))
        {
            if (ReferenceEquals(selected, item)) return;
            selected?.Deactivate();
            if (item.Activate(Entity.Position)) selectedItem = item;
            return;
        }
        selected?.Deactivate();
        selectedItem = null;
    }
}
