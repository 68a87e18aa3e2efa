using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Creatures.Support;

/// <summary>
/// A bare room for creatures, loaded as a scene so that its floor bakes a walkable surface: a floor
/// 40 x 40 m with its top at y = 0, walls where asked, and a stand-in player tagged "Player" that
/// notes every "Damage" it takes (a character controller, as the real player's, so that trigger
/// volumes notice it). Creatures are copied in from their templates.
/// </summary>
public sealed class CreatureRoom
{
    public World W { get; }
    public Entity Player { get; }
    public DamageProbe Hurt { get; }

    public CreatureRoom(int seed = 1, bool player = true, Action<List<Entity>>? build = null)
    {
        W = GameWorlds.New(seed: seed);
        var roots = new List<Entity> { Slab("Floor", new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40)) };
        Player = new Entity("Player") { Tag = "Player", LocalPosition = new Vector3(0, 0.95f, -15) };
        Player.Add<CharacterController>();
        Hurt = Player.Add<DamageProbe>();
        if (player) roots.Add(Player);
        build?.Invoke(roots);
        W.Scenes.LoadBuilt("CreatureRoom", roots);
    }

    /// <summary>A static box (a floor, a wall, a ceiling) centred at <paramref name="centre"/>.</summary>
    public static Entity Slab(string name, Vector3 centre, Vector3 size)
    {
        var e = new Entity(name) { LocalPosition = centre };
        e.Add<BoxCollider>().Size = size;
        return e;
    }

    public Entity Place(string template, Vector3 at, float yaw = 0) =>
        W.CopyTemplate(template, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180));

    public void Run(int frames) => W.Run(frames);

    public void RunSeconds(float seconds) => W.RunSeconds(seconds);

    public IEnumerable<string> Errors => W.Log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text);
}

/// <summary>Takes the message "Damage" as the player's damage handler does, and notes each amount.</summary>
public sealed class DamageProbe : Component
{
    public List<(double Time, float Amount)> Taken { get; } = new();

    public void Damage(float amount) => Taken.Add((World.Time.SinceStart, amount));
}
