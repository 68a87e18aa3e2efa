/*
 * Builds small worlds for creature tests through chained calls. The constructor makes the world;
 * Floor, Wall, Waypoint, AddMonster, AddPlayer and Add just collect root entities; Load then hands
 * them to the scene together and runs one frame. Tests add everything first, call Load, and
 * afterwards step time with the Run methods, move the player or measure distances. The shortcuts
 * to the monster's and player's components rely on the matching Add call having been made.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;
using Gloam.Game.Creatures.Decorations;
using Gloam.Game.Creatures.Monster;
using Gloam.Game.Creatures.Sensors;
using Gloam.Kits.Sensors;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Creatures.Support;

/// <summary>
/// A flat floor with walls on a blocking layer, waypoints, a monster with its three sensors on child
/// trigger volumes and a player carrying the providers, loaded as a scene so the surface bakes.
/// </summary>
public sealed class Arena
{
    public const int BlockerLayer = 11;
    /// <summary>
    /// The layer as a bit mask, 1 &lt;&lt; 11 = 2048, for sensors that take a set of layers; an
    /// entity's Layer takes the plain number 11.
    /// </summary>
    public const int BlockerMask = 1 << BlockerLayer;

    /// <summary>
    /// Roots only: the monster's sensor volumes reach the scene through their parent and must not
    /// be listed again.
    /// </summary>
    readonly List<Entity> _roots = new();

    public Arena(int seed = 1) => W = GameWorlds.New(seed: seed);

    public World W { get; }
    public MonsterAI? Monster { get; private set; }
    public Entity? Player { get; private set; }
    public List<Waypoint> Waypoints { get; } = new();

    /// <summary>
    /// This and the shortcuts below hide nulls from the compiler. They need AddMonster or AddPlayer
    /// to have run, and Sight and Health also need the sensors and health options left on.
    /// </summary>
    public NavigationAgent Agent => Monster!.Entity.Get<NavigationAgent>()!;
    public VisualSensor Sight => Monster!.Entity.GetInTree<VisualSensor>()!;
    public Destructable Health => Monster!.Entity.Get<Destructable>()!;
    public PlayerDamageHandler PlayerHealth => Player!.Get<PlayerDamageHandler>()!;

    public Arena Floor(float width = 40, float depth = 40)
    {
        // Half the thickness of 0.1 below zero, which puts the walking surface exactly at y = 0,
        // where waypoints and the monster are placed.
        var e = new Entity("Floor") { LocalPosition = new Vector3(0, -0.05f, 0) };
        e.Add<BoxCollider>().Size = new Vector3(width, 0.1f, depth);
        _roots.Add(e);
        return this;
    }

    /// <summary>A wall on the blocking layer, standing on the floor.</summary>
    public Arena Wall(float x, float z, float width, float depth, float height = 3f)
    {
        // Raised by half its height so that its foot is on the floor: a height of 3 puts the
        // middle at 1.5.
        var e = new Entity("Wall") { Layer = BlockerLayer, LocalPosition = new Vector3(x, height / 2, z) };
        e.Add<BoxCollider>().Size = new Vector3(width, height, depth);
        _roots.Add(e);
        return this;
    }

    public Arena Waypoint(float x, float z)
    {
        // Named from the count before this one is added, so the names run Waypoint0, Waypoint1 and
        // so on, matching the index in Waypoints.
        var e = new Entity("Waypoint" + Waypoints.Count) { LocalPosition = new Vector3(x, 0, z) };
        Waypoints.Add(e.Add<Waypoint>());
        _roots.Add(e);
        return this;
    }

    /// <summary>The monster, facing +Z, with sight (a box from 0.5 to 16.5 m ahead), hearing (radius 8) and touch (radius 0.9).</summary>
    public Arena AddMonster(float x, float z, Action<MonsterAI>? setUp = null, bool health = true, bool sensors = true, float speed = 2f, bool touch = true)
    {
        var e = new Entity("Monster") { Tag = "Monstr", LocalPosition = new Vector3(x, 0, z) };
        var agent = e.Add<NavigationAgent>();
        agent.Speed = speed;
        agent.Acceleration = 50f;
        agent.TurningSpeed = 720f;
        if (health) e.Add<Destructable>();
        e.Add<DamageSensor>();
        if (sensors)
        {
            var sight = Child(e, "Sight", new Vector3(0, 1.5f, 0));
            var box = sight.Add<BoxCollider>();
            (box.IsTrigger, box.Size, box.Center) = (true, new Vector3(12, 3, 16), new Vector3(0, 0, 8.5f));
            sight.Add<VisualSensor>().visibilityBlockers = BlockerMask;
            var hearing = Child(e, "Hearing", new Vector3(0, 1, 0));
            var ball = hearing.Add<SphereCollider>();
            (ball.IsTrigger, ball.Radius) = (true, 8f);
            hearing.Add<AudioSensor>();
            if (touch)
            {
                var skin = Child(e, "Touch", new Vector3(0, 1, 0));
                var near = skin.Add<SphereCollider>();
                (near.IsTrigger, near.Radius) = (true, 0.9f);
                skin.Add<TouchSensor>();
            }
        }
        Monster = new MonsterAI();
        // Runs before the component joins the entity, so the settings are in place when it is
        // added. For the same reason the callback cannot reach the agent or sensors through the
        // monster yet.
        setUp?.Invoke(Monster);
        e.Add(Monster);
        _roots.Add(e);
        return this;
    }

    /// <summary>The player root (its middle 0.95 above the floor) with a controller, the providers and a damage handler.</summary>
    public Arena AddPlayer(float x, float z)
    {
        var e = new Entity("Player") { Tag = "Player", LocalPosition = new Vector3(x, 0.95f, z) };
        e.Add<CharacterController>();
        // The point is 0.6 above the player's middle, so 0.95 + 0.6 = 1.55 above the floor, close
        // to the monster's sight origin at 1.5.
        e.Add<VisualSensorDataProvider>().visibilityPoints.Add(new Vector3(0, 0.6f, 0));
        e.Add<PlayerAudioSensorDataProvider>();
        e.Add<TouchSensorDataProvider>();
        e.Add<PlayerDamageHandler>();
        Player = e;
        _roots.Add(e);
        return this;
    }

    public Arena Add(Entity e)
    {
        _roots.Add(e);
        return this;
    }

    /// <summary>
    /// Call it once, after the building calls: an entity collected later is only put in the list
    /// and is not loaded by this call. The one frame lets components start before the test looks at
    /// them.
    /// </summary>
    public Arena Load()
    {
        W.Scenes.LoadBuilt("Arena", _roots);
        W.Run(1);
        return this;
    }

    public void Run(int frames) => W.Run(frames);

    public void RunSeconds(float s) => W.RunSeconds(s);

    /// <summary>Runs frame by frame until the condition holds or the time is up; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        // The condition is tested before each frame and once more after the last, so a state
        // reached in the final frame still counts. With zero seconds it is tested once and no
        // frame runs.
        for (var t = 0f; t < seconds; t += GameWorlds.Dt)
        {
            if (condition()) return true;
            W.Run(1);
        }
        return condition();
    }

    public void MovePlayer(float x, float z, int frames = 2)
    {
        // Teleports the player without sweeping through what lies between; the frames that follow
        // let trigger volumes notice the new place.
        Player!.Position = new Vector3(x, 0.95f, z);
        W.Run(frames);
    }

    public float MonsterDistanceTo(Vector3 p)
    {
        var m = Monster!.Entity.Position;
        // Measured on the ground plane, because the player's middle is 0.95 higher than the
        // monster's origin. A monster at (0, 0, 0) and a point at (3, 0.95, 4) are 5 apart.
        return Vector2.Distance(new Vector2(m.X, m.Z), new Vector2(p.X, p.Z));
    }

    /// <summary>
    /// The position is an offset from the parent, so a sensor volume moves and turns with the
    /// monster.
    /// </summary>
    static Entity Child(Entity parent, string name, Vector3 at)
    {
        var c = new Entity(name) { LocalPosition = at };
        c.SetParent(parent, false);
        return c;
    }
}
