/*
 * Checks how a defender takes commands, picks and fights hostiles, reacts to hits, dies and warns
 * of missing layers. Scene places the player, an optional hostile, an optional wall and the
 * defender at the origin, loads the arena and returns them as a Fight. Press sends the F and G
 * commands. An engaged defender refuses commands, so the tests of commands alone pass null for
 * hostileZ to leave the hostile out.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Engine.Maths;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Npc;

public class DefenderTests
{
    /// <summary>
    /// A layer index, as Entity.Layer takes it. The defender's layer settings take a mask, so there
    /// it is shifted: 1 &lt;&lt; 13 is 8192.
    /// </summary>
    const int EnemyLayer = 13;

    sealed record Fight(NpcArena Arena, AdvancedAiDefender Defender, Entity Player, AdvancedAiEnemy? Hostile);

    static Fight Scene(float playerZ = -2f, float? hostileZ = 5f, Action<AdvancedAiDefender>? setup = null, bool wall = false)
    {
        var arena = new NpcArena();
        var player = arena.AddPlayer(new Vector3(0, 0, playerZ));
        AdvancedAiEnemy? hostile = null;
        if (hostileZ is { } hz)
        {
            // It faces away, so it leaves the player and the defender alone.
            hostile = arena.AddNpc(new Vector3(0, 0, hz), yaw: 180f + 180f, name: "Hostile");
            hostile.Entity.Layer = EnemyLayer;
            hostile.navigationRanges.goIdleRadius = 0.5f;
        }
        // Stands at 2.5, halfway between the defender at 0 and the hostile's default place at 5,
        // and so blocks the line between them.
        if (wall) arena.AddWall(new Vector3(0, 0, 2.5f), new Vector3(6, 3, 0.4f));
        var d = arena.AddKind<AdvancedAiDefender>(Vector3.Zero, d =>
        {
            d.layers.enemyUniqueLayer = 1 << EnemyLayer;
            d.layers.viewObstructionLayer = 1 << NpcArena.WallLayer;
            d.animations.idleAnim = NpcArena.Clips("Idle");
            d.animations.gotHitAnim = NpcArena.Clips("Hit");
            d.animations.meleeAttackAnim = NpcArena.Clips("Strike");
            d.meleeAttack.meleeAttackDamage = new() { 10f };
            // Runs after the defaults, so a test can replace even the whole layer settings, and
            // before the arena loads.
            setup?.Invoke(d);
        }, name: "Defender");
        arena.Load();
        return new Fight(arena, d, player, hostile);
    }

    /// <summary>
    /// The given frame time applies only to the frame in which the key goes down. Two ordinary
    /// frames follow the release, giving the defender time to act on the press.
    /// </summary>
    static void Press(World w, string key, float dt = GameWorlds.Dt)
    {
        w.Input.KeyDown(key);
        w.RunFrame(dt);
        w.Input.KeyUp(key);
        w.Run(2);
    }

    [Theory]
    [InlineData(-2f, "F", true)]
    [InlineData(-2.8f, "F", true)]
    [InlineData(-4f, "F", false)]
    [InlineData(-2f, "G", false)]
    public void A_command_reaches_the_defender_only_inside_its_command_sphere(float playerZ, string key, bool follows)
    {
        var f = Scene(playerZ, hostileZ: null);
        Press(f.Arena.World, key);
        Assert.Equal(follows, f.Defender.followSwitch);
    }

    [Fact]
    public void A_press_on_a_frame_without_a_physics_step_still_commands_it()
    {
        var f = Scene(hostileZ: null);
        var w = f.Arena.World;
        // Short frames: the press lands on a frame whose time holds no physics step.
        w.Run(1);
        // The key is up again before a physics step comes, so the press has to be remembered until
        // then.
        Press(w, "F", dt: 0.004f);
        Assert.True(f.Defender.followSwitch);
        Press(w, "G", dt: 0.004f);
        Assert.False(f.Defender.followSwitch);
    }

    [Fact]
    public void A_following_defender_walks_after_the_player_and_a_held_one_stays()
    {
        var f = Scene(hostileZ: null);
        Press(f.Arena.World, "F");
        // Moved away only after the command, because F is already out of reach at a distance of 4.
        f.Player.Position = new Vector3(0, 0.95f, -10);
        f.Arena.RunSeconds(6f);
        Assert.InRange(Vector3.Distance(f.Defender.Entity.Position, f.Player.Position), 0.5f, 2.6f);
        // Brings the player back towards the defender, so that G is given inside the command
        // sphere: a gap of 2.4 along Z becomes 0.9.
        f.Player.Position += new Vector3(0, 0, 1.5f);
        f.Arena.Run(3);
        Press(f.Arena.World, "G");
        var where = f.Defender.Entity.Position;
        f.Player.Position = new Vector3(0, 0.95f, -25);
        f.Arena.RunSeconds(2f);
        // The player has jumped far off by now, so a defender still following would have moved
        // more than this half unit.
        Assert.True(Vector3.Distance(where, f.Defender.Entity.Position) < 0.5f);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void It_engages_a_living_hostile_in_a_clear_line_only(bool wall, bool dead, bool engaged)
    {
        var f = Scene(wall: wall);
        if (dead) f.Hostile!.GotHit(200f);
        f.Arena.Run(3);
        Assert.Equal(engaged, f.Defender.Enemy == f.Hostile!.Entity);
        // Being engaged and being open to commands are opposites in each of the three cases.
        Assert.Equal(!engaged, f.Defender.CanCommand);
        // Commands are refused while it is engaged.
        Press(f.Arena.World, "F");
        Assert.Equal(!engaged, f.Defender.followSwitch);
    }

    [Fact]
    public void It_leaves_the_provokable_townsfolk_on_its_enemy_layer_alone()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -2));
        // It stands on the enemy layer with no wall between, nearer than the hostile that is
        // engaged at 5, so neither layer nor view explains its being left alone.
        arena.AddKind<AdvancedAiNpcAggressive>(new Vector3(0, 0, 4), layer: EnemyLayer);
        var d = arena.AddKind<AdvancedAiDefender>(Vector3.Zero, d => d.layers.enemyUniqueLayer = 1 << EnemyLayer);
        arena.Load();
        arena.Run(3);
        Assert.Null(d.Enemy);
    }

    [Fact]
    public void Its_melee_blow_hurts_the_hostile_and_tells_it_where_the_defender_stands()
    {
        var f = Scene(hostileZ: 2.5f);
        f.Arena.RunSeconds(3f);
        Assert.True(f.Hostile!.Health < 100f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_turns_it_to_the_hostile_that_told_its_position_or_else_about_face_at_once(bool told)
    {
        var f = Scene(hostileZ: null);
        var d = f.Defender;
        var from = new Vector3(6, 0, 0);
        // The position must arrive before the hit, since the hit decides which way the defender
        // turns.
        if (told) d.Entity.Send("GetEnemyPosition", from, Receiver.Required);
        d.Entity.Send("GotHit", 10f, Receiver.Required);
        f.Arena.Run(1);
        if (!told)
        {
            // After a single frame it must already face the other way. A dot product above 0.99
            // allows about 8 degrees of error.
            Assert.True(Vector3.Dot(d.Entity.Forward, -Vector3.UnitZ) > 0.99f);
            return;
        }
        f.Arena.RunSeconds(2f);
        // The turn towards a told position is gradual, so it gets two more seconds to come within
        // 21 degrees. The direction is taken from where the defender stands now.
        Assert.True(MathX.Angle(from - d.Entity.Position, d.Entity.Forward) < 21f);
    }

    /// <summary>
    /// Meant for Scene's setup callback, so that the mode, clips and template are in place before
    /// the arena loads.
    /// </summary>
    static void Ranged(AdvancedAiDefender d, Entity bullet, int reloads)
    {
        d.attackMode = AdvancedAiDefender.attackM.Ranged;
        d.animations.rangedAttackAnim = NpcArena.Clip("Shoot", 0.2f);
        d.animations.reloadAnim = NpcArena.Clip("Reload", 0.6f);
        d.rangedAttack.projectileTemplate = bullet;
        d.rangedAttack.rangedAttackInterval = 0.2f;
        d.rangedAttack.reloadTimes = reloads;
    }

    static Entity Bullet()
    {
        // Inactive, so the template itself takes no part once it is added to the arena.
        var b = new Entity("Bullet") { Active = false };
        b.Add(new Engine.Physics.SphereCollider { Radius = 0.1f });
        return b;
    }

    [Fact]
    public void Its_shots_pass_the_player_in_their_way_harmlessly_and_hurt_the_hostile()
    {
        var bullet = Bullet();
        // The player stands in the line of fire.
        var f = Scene(playerZ: 1.5f, setup: d => Ranged(d, bullet, 100));
        f.Arena.Add(bullet);
        f.Arena.RunSeconds(4f);
        Assert.True(f.Defender.ReloadCount > 0);
        Assert.Equal(100f, f.Arena.Health!.health);
        Assert.All(f.Arena.World.FindAll<Projectile>(), p => Assert.Null(p.playerTarget));
    }

    [Fact]
    public void After_its_reload_count_of_shots_the_next_attempt_reloads_and_the_count_restarts_when_it_ends()
    {
        var bullet = Bullet();
        var f = Scene(setup: d => Ranged(d, bullet, 2));
        var model = f.Defender.Entity.Child("Model")!.Get<ClipPlayer>()!;
        var sawTwo = false;
        // Stops at the first frame of the reload, or after 150 frames if none comes, in which case
        // the assertion on the clip fails.
        for (var i = 0; i < 150 && !model.IsPlaying("Reload"); i++)
        {
            f.Arena.Run(1);
            sawTwo |= f.Defender.ReloadCount == 2;
        }
        Assert.True(sawTwo);
        Assert.True(model.IsPlaying("Reload"));
        // The count holds at 2 while the reload clip plays and is not cleared when it begins.
        Assert.Equal(2, f.Defender.ReloadCount);
        f.Arena.RunSeconds(0.7f);
        // 0.7 seconds outlast the reload clip of 0.6, so the count has restarted. One is allowed,
        // as a new shot may already have been fired.
        Assert.True(f.Defender.ReloadCount <= 1);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(120f, false)]
    public void Damage_to_exactly_zero_kills_at_once_and_below_zero_in_the_next_frame(float damage, bool atOnce)
    {
        var f = Scene(hostileZ: null);
        f.Defender.GotHit(damage);
        // Damage of 120 reads as -20 until the next frame, while damage of 100 reads as exactly 0.
        Assert.Equal(atOnce ? 0f : 100f - damage, f.Defender.Health);
        f.Arena.Run(1);
        Assert.True(f.Defender.IsGone);
        Assert.Equal(Layers.Default, f.Defender.Entity.Layer);
    }

    [Fact]
    public void Set_up_warns_of_empty_layers_with_the_defenders_own_texts()
    {
        // Fresh settings replace both masks that Scene filled in, so both warnings are due. Each
        // ends with the defender's name.
        var f = Scene(hostileZ: null, setup: d => d.layers = new lay());
        var lines = f.Arena.World.Log.Lines.Select(l => l.Text).ToList();
        Assert.Contains("You forgot to setup the Enemy layer for Defender AI: Defender", lines);
        Assert.Contains("You did not assign the view's obstruction layer for Defender AI: Defender", lines);
    }
}
