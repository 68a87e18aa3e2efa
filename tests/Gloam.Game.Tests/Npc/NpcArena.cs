using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Npc;

/// <summary>
/// A flat floor with hostile NPCs, walls and a player, built in code and loaded as a scene so that the
/// walkable surface bakes as in play. The player stands on <see cref="TargetLayer"/>, the walls on
/// <see cref="WallLayer"/>; NPCs are made with those masks unless a test changes them.
/// </summary>
public sealed class NpcArena
{
    public const int TargetLayer = 10, WallLayer = 11, AllyLayer = 12;

    readonly List<Entity> _roots = new();

    public World World { get; }

    /// <summary>An arena with a square floor of <paramref name="size"/>, or none when it is 0.</summary>
    public NpcArena(int seed = 7, float size = 60f)
    {
        World = GameWorlds.New(seed: seed);
        if (size > 0) AddFloor(Vector3.Zero, size, size);
    }

    /// <summary>A floor with its top at the centre's height.</summary>
    public NpcArena AddFloor(Vector3 centre, float width, float depth)
    {
        var floor = new Entity("Floor");
        floor.LocalPosition = centre - new Vector3(0, 0.05f, 0);
        floor.Add(new BoxCollider { Size = new Vector3(width, 0.1f, depth) });
        _roots.Add(floor);
        return this;
    }

    public Entity? Player { get; private set; }

    public PlayerHealth? Health => Player?.Get<PlayerHealth>();

    /// <summary>A player: tag "Player", a character controller on the target layer, its health.</summary>
    public Entity AddPlayer(Vector3 at)
    {
        var p = new Entity("Player") { Tag = "Player", Layer = TargetLayer };
        p.LocalPosition = at + new Vector3(0, 0.95f, 0);
        p.Add<CharacterController>();
        p.Add<PlayerHealth>();
        _roots.Add(p);
        Player = p;
        return p;
    }

    /// <summary>A wall that blocks sight, standing on the floor.</summary>
    public Entity AddWall(Vector3 centre, Vector3 size, string name = "Wall")
    {
        var w = new Entity(name) { Layer = WallLayer };
        w.LocalPosition = centre + new Vector3(0, size.Y / 2, 0);
        w.Add(new BoxCollider { Size = size });
        _roots.Add(w);
        return w;
    }

    /// <summary>
    /// A hostile NPC at <paramref name="at"/> facing <paramref name="yaw"/> degrees: a body collider, the
    /// model ("Model", its clip player) and the muzzle ("_ProjectileOrigin", 1.2 up and 0.8 ahead).
    /// </summary>
    public AdvancedAiEnemy AddNpc(Vector3 at, Action<AdvancedAiEnemy>? setup = null, float yaw = 0f, string name = "Npc", bool bare = false)
    {
        var e = new Entity(name);
        e.LocalPosition = at;
        e.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        if (!bare)
        {
            // The agent comes with the scene, so its own body is kept out of the walkable surface.
            e.Add<NavigationAgent>();
            e.Add(new CapsuleCollider { Center = new Vector3(0, 0.9f, 0) });
            var model = new Entity("Model");
            model.Add(new ClipPlayer { playOnEnable = false });
            e.AddChildForTest(model);
            var muzzle = new Entity(NpcBody.MuzzleName);
            muzzle.LocalPosition = new Vector3(0, 1.2f, 0.8f);
            e.AddChildForTest(muzzle);
        }
        var npc = e.Add<AdvancedAiEnemy>();
        if (!bare)
        {
            npc.layers.targetUniqueLayer = 1 << TargetLayer;
            npc.layers.viewObstructionLayer = 1 << WallLayer;
            npc.layers.CompanionUniqueLayer = 1 << AllyLayer;
        }
        setup?.Invoke(npc);
        _roots.Add(e);
        return npc;
    }

    /// <summary>
    /// An NPC of another kind, built like <see cref="AddNpc"/>: body collider, model and muzzle, on
    /// <paramref name="layer"/> (the ally layer unless told).
    /// </summary>
    public T AddKind<T>(Vector3 at, Action<T>? setup = null, float yaw = 0f, string name = "Npc", int layer = AllyLayer) where T : NpcBody, new()
    {
        var e = new Entity(name) { Layer = layer };
        e.LocalPosition = at;
        e.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        e.Add<NavigationAgent>();
        e.Add(new CapsuleCollider { Center = new Vector3(0, 0.9f, 0) });
        var model = new Entity("Model");
        model.Add(new ClipPlayer { playOnEnable = false });
        e.AddChildForTest(model);
        var muzzle = new Entity(NpcBody.MuzzleName);
        muzzle.LocalPosition = new Vector3(0, 1.2f, 0.8f);
        e.AddChildForTest(muzzle);
        var npc = e.Add<T>();
        setup?.Invoke(npc);
        _roots.Add(e);
        return npc;
    }

    /// <summary>A hostile NPC added to the running scene.</summary>
    public AdvancedAiEnemy AddNpcLive(Vector3 at)
    {
        var npc = AddNpc(at);
        _roots.Remove(npc.Entity);
        World.Attach(npc.Entity);
        World.Run(1);
        return npc;
    }

    public NpcArena Add(Entity e)
    {
        _roots.Add(e);
        return this;
    }

    public NpcArena Load()
    {
        World.Scenes.LoadBuilt("Arena", _roots);
        World.Run(1);
        return this;
    }

    public void Run(int frames) => World.Run(frames);

    public void RunSeconds(float s) => World.RunSeconds(s);

    /// <summary>Clips of the given names and lengths for a record list.</summary>
    public static List<MotionClip> Clips(params string[] names) => names.Select(n => new MotionClip(n, 0.5f)).ToList();

    public static MotionClip Clip(string name, float length = 0.5f) => new(name, length);

    public static SoundClip Sound(string name, float length = 0.3f) => SoundClip.Silent(name, length);

    /// <summary>True once the shot is out of play: removed, or switched off and back in its pool.</summary>
    public static bool Spent(Projectile shot) => shot.IsGone || !shot.Entity.ActiveInScene;
}

/// <summary>Waypoint groups and other plain objects for the arena.</summary>
public static class ArenaObjects
{
    public static Entity Group(string name, params Vector3[] points)
    {
        var g = new Entity(name);
        for (var i = 0; i < points.Length; i++)
        {
            var wp = new Entity("WP" + (i + 1));
            wp.LocalPosition = points[i];
            g.AddChildForTest(wp);
        }
        return g;
    }

    public static void AddChildForTest(this Entity parent, Entity child) => child.SetParent(parent, keepWorldPlacement: false);
}
