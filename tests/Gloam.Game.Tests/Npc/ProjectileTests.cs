/*
 * Fires projectiles in a simulated arena and checks what they hit, what they leave behind and when
 * they are spent. A Range loads the arena with its wall; a test then calls Fire, steps the world
 * by frames or seconds, and looks at health, decals or the shot. Tests that need a turned shot
 * call the static Projectile.Launch themselves and then the instance Launch that sets the speed.
 * The waiting times rest on distance over speed: from z = 0 at 20 m/s, the wall is reached after
 * about 0.24 s.
 */
using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Npc;

namespace Gloam.Game.Tests.Npc;

public class ProjectileTests
{
    static readonly Texture Hole = new() { Width = 2, Height = 2 };

    /// <summary>A room with a wall 5 m ahead of a row of shooting spots, and a way to fire from them.</summary>
    sealed class Range
    {
        public readonly NpcArena Arena = new();
        public readonly Entity Wall;

        /// <summary>
        /// The callback runs before Load, so an NPC added through it is set up with the rest of the
        /// scene, and callers can use what they captured as soon as the constructor returns.
        /// </summary>
        public Range(Action<NpcArena>? more = null)
        {
            // Half the depth of 0.5 in front of the centre at z = 5 puts the face at z = 4.75, the
            // value the decal checks are built around.
            Wall = Arena.AddWall(new Vector3(0, 0, 5), new Vector3(10, 3, 0.5f));
            Arena.AddPlayer(new Vector3(0, 0, -20));
            more?.Invoke(Arena);
            Arena.Load();
        }

        /// <summary>
        /// The static Launch places the copy and the instance Launch starts it, so settings go in
        /// between, with fill last to override the defaults. A test that depends on reuse passes
        /// one template to both shots.
        /// </summary>
        public Projectile Fire(Vector3 from, Action<Projectile>? fill = null, Entity? shooter = null, float speed = 20f, Entity? template = null)
        {
            var shot = Projectile.Launch(Arena.World, template ?? AttackTests.Bullet(), from, Quaternion.Identity, shooter);
            shot.damage = 10f;
            shot.projectileDecal = Hole;
            shot.decalsDestructionTime = 3f;
            fill?.Invoke(shot);
            shot.Launch(speed);
            return shot;
        }

        /// <summary>The decals shown; faded ones lie switched off in the pool.</summary>
        public List<Entity> Decals() => Arena.World.FindByName(Projectile.DecalRootName)?.Children.Where(c => !c.IsGone && c.ActiveInScene).ToList() ?? new();
    }

    [Fact]
    public void Three_shots_at_a_wall_in_one_frame_leave_three_decals_named_and_filed_under_Decals_that_fade_after_their_life()
    {
        var range = new Range();
        for (var i = 0; i < 3; i++) range.Fire(new Vector3(i - 1, 1.5f, 0));
        range.Arena.RunSeconds(0.5f);
        var decals = range.Decals();
        Assert.Equal(3, decals.Count);
        Assert.All(decals, d =>
        {
            Assert.Equal(Projectile.DecalName, d.Name);
            Assert.Equal(new Vector3(0.01f, 1f, 0.01f), d.LocalScale);
            Assert.InRange(d.Position.Z, 4.6f, 4.76f);
            // The decal's up axis points out of the wall, back toward the shooter.
            Assert.Equal(-1f, d.Up.Z, 2);
            Assert.False(d.Get<Collider>()!.Enabled);
            var m = d.Get<Renderer>()!.material!;
            Assert.Equal((Projectile.DecalShader, Hole), (m.Shader.Name, m.mainTexture));
            Assert.NotNull(d.Get<DecalsAutoDestruct>());
        });
        Assert.Null(range.Arena.World.FindByName("Plane(Clone)"));
        // Impact at about 0.24 s plus 3 s of life ends before the 3.5 s reached here.
        range.Arena.RunSeconds(3f);
        Assert.Empty(range.Decals());
    }

    /// <summary>
    /// Plays the same shot twice from one template and compares the flights frame by frame, so
    /// state left over from the first would show as a different path, length or result.
    /// </summary>
    [Theory]
    [InlineData("wall")]
    [InlineData("npc")]
    [InlineData("air")]
    public void A_second_shot_is_the_first_shots_projectile_flying_again_and_ending_as_the_first_did(string at)
    {
        AdvancedAiEnemy? npc = null;
        var range = new Range(a => { if (at == "npc") npc = a.AddNpc(new Vector3(0, 0, 3)); });
        var template = AttackTests.Bullet();
        var from = new Vector3(0, 1f, 0);
        (Projectile Shot, int Flight, List<Vector3> Path) Fly()
        {
            var shot = range.Fire(from, s =>
            {
                // In the air case, at 2 m/s, this ends the flight after about 0.6 m, far short of
                // the wall. At 20 m/s the wall is hit at 0.24 s, before this time is up.
                s.destructionTime = 0.3f;
                s.projectileImpactSfx = NpcArena.Sound("Thud", 0.1f);
            }, speed: at == "air" ? 2f : 20f, template: template);
            var flight = shot.Flight;
            var path = new List<Vector3>();
            // The cap of 100 frames turns a shot that never ends into a failed assertion.
            for (var f = 0; f < 100 && !NpcArena.Spent(shot); f++)
            {
                range.Arena.Run(1);
                path.Add(shot.Entity.Position);
            }
            Assert.True(NpcArena.Spent(shot));
            return (shot, flight, path);
        }

        var first = Fly();
        var health = npc?.generalParameters.botHealth;
        var decals = range.Decals().Select(d => d.Position).ToList();
        // A second copy left at the root would raise this count; decals do not, as they are
        // children of their own root.
        var objects = range.Arena.World.Roots.Count(r => !r.IsGone);
        var second = Fly();

        Assert.Same(first.Shot, second.Shot);
        Assert.Equal((1, 2), (first.Flight, second.Flight));
        Assert.Equal(objects, range.Arena.World.Roots.Count(r => !r.IsGone));
        Assert.Equal(first.Path.Count, second.Path.Count);
        for (var i = 0; i < first.Path.Count; i++)
            Assert.True(Vector3.Distance(first.Path[i], second.Path[i]) < 1e-3f, $"frame {i}: {first.Path[i]} then {second.Path[i]}");
        if (npc is not null) Assert.Equal((90f, 80f), (health!.Value, npc.generalParameters.botHealth));
        var now = range.Decals().Select(d => d.Position).ToList();
        Assert.Equal(at == "wall" ? 1 : 0, decals.Count);
        // The first decal has not faded yet, so the wall case goes from 1 to 2 and the others stay
        // at 0. With an empty list the next check never reads decals[0].
        Assert.Equal(2 * decals.Count, now.Count);
        Assert.All(now, d => Assert.True(Vector3.Distance(d, decals[0]) < 1e-3f));
    }

    [Fact]
    public void A_faded_decal_is_placed_and_dressed_again_for_the_next_shot_and_fades_after_its_own_life()
    {
        var range = new Range();
        var scorch = new Texture { Width = 4, Height = 4 };
        var bullet = AttackTests.Bullet();
        range.Fire(new Vector3(-1, 1.5f, 0), template: bullet);
        range.Arena.RunSeconds(0.5f);
        var first = Assert.Single(range.Decals());
        range.Arena.RunSeconds(3f);
        Assert.Empty(range.Decals());
        var objects = range.Arena.World.Roots.Count(r => !r.IsGone);

        range.Fire(new Vector3(2, 1.5f, 0), s => { s.projectileDecal = scorch; s.decalsDestructionTime = 1f; }, template: bullet);
        range.Arena.RunSeconds(0.5f);
        var again = Assert.Single(range.Decals());
        Assert.Same(first, again);
        Assert.Equal(objects, range.Arena.World.Roots.Count(r => !r.IsGone));
        Assert.Equal(2f, again.Position.X, 2);
        Assert.InRange(again.Position.Z, 4.74f, 4.76f);
        Assert.Equal(-1f, again.Up.Z, 2);
        Assert.Equal(new Vector3(0.01f, 1f, 0.01f), again.LocalScale);
        Assert.Same(scorch, again.Get<Renderer>()!.material!.mainTexture);
        // Now 0.9 s after the second shot, which hit at about 0.24 s and gave its decal 1 s, so it
        // shows until about 1.24 s. At 1.4 s it must be gone, which a life of 3 s kept from the
        // first use would not allow.
        range.Arena.RunSeconds(0.4f);
        Assert.Single(range.Decals());
        range.Arena.RunSeconds(0.5f);
        Assert.Empty(range.Decals());
    }

    [Fact]
    public void A_shot_at_scenery_without_effect_or_sound_goes_on_the_next_frame()
    {
        var range = new Range();
        var shot = range.Fire(new Vector3(0, 1.5f, 3.9f), s => s.projectileDecal = null);
        var frames = 0;
        while (!NpcArena.Spent(shot) && frames < 50) { range.Arena.Run(1); frames++; }
        Assert.True(NpcArena.Spent(shot));
        Assert.Empty(range.Decals());
    }

    /// <summary>
    /// Impact comes at about 0.04 s, the sound ends at about 0.54 s and the effect at about 1.04 s.
    /// The checks at 0.2, 0.7 and 1.2 s each follow one of these.
    /// </summary>
    [Fact]
    public void A_shot_with_an_impact_sound_waits_for_it_hidden_and_its_impact_effect_goes_after_its_own_life()
    {
        var range = new Range();
        var fx = new Entity("Spark");
        var shot = range.Fire(new Vector3(0, 1.5f, 3.9f), s =>
        {
            s.projectileImpactSfx = NpcArena.Sound("Thud", 0.5f);
            s.projectileImpactFx = fx;
            s.ImpactFxDestructionTime = 1f;
        });
        range.Arena.RunSeconds(0.2f);
        Assert.False(NpcArena.Spent(shot));
        // With its collider off, the waiting shot cannot strike anything more.
        Assert.False(shot.Entity.Get<Collider>()!.Enabled);
        var spark = Assert.Single(range.Arena.World.Roots, r => r.Name == "Spark" && !r.IsGone);
        range.Arena.RunSeconds(0.5f);
        Assert.True(NpcArena.Spent(shot));
        Assert.False(spark.IsGone);
        range.Arena.RunSeconds(0.5f);
        Assert.True(spark.IsGone);
    }

    [Fact]
    public void A_shot_hitting_an_npc_sends_it_GotHit_and_goes_even_without_a_target()
    {
        AdvancedAiEnemy? npc = null;
        var range = new Range(a => npc = a.AddNpc(new Vector3(0, 0, 3)));
        var shot = range.Fire(new Vector3(0, 1f, 0));
        range.Arena.RunSeconds(0.4f);
        Assert.Equal(90f, npc!.generalParameters.botHealth);
        Assert.True(NpcArena.Spent(shot));
        // An empty list also shows that the shot did not go on to the wall behind the NPC.
        Assert.Empty(range.Decals());
    }

    // Mended: a shot flew through an NPC's awareness sphere only because triggers never touch; now
    // the trigger case is tested first, and a plain trigger in the way is flown through too.
    [Fact]
    public void A_shot_flies_through_triggers_and_awareness_zones_to_the_wall()
    {
        AdvancedAiEnemy? npc = null;
        var range = new Range(a =>
        {
            // Standing 8 m aside keeps the body off the line of fire, while the shot still starts
            // inside the trigger sphere, whose default radius is 20.
            npc = a.AddNpc(new Vector3(8, 0, 2.5f));
            var zone = new Entity("Zone");
            zone.LocalPosition = new Vector3(0, 1.5f, 2.5f);
            zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3, 3, 1) });
            a.Add(zone);
        });
        range.Fire(new Vector3(0, 1.5f, 0));
        range.Arena.RunSeconds(0.5f);
        Assert.Equal(100f, npc!.generalParameters.botHealth);
        Assert.Single(range.Decals());
    }

    // Mended: only the shooter's first collider was ignored, so a muzzle inside its own awareness
    // sphere or body hit the shooter itself.
    [Fact]
    public void A_shot_ignores_every_collider_of_its_shooter()
    {
        AdvancedAiEnemy? npc = null;
        var range = new Range(a => npc = a.AddNpc(new Vector3(0, 0, 0)));
        // The arm fills z = 0.1 to 0.5 around the muzzle at z = 0.2, so the shot starts inside a
        // collider on a child of the shooter.
        var limb = new Entity("Arm");
        limb.LocalPosition = new Vector3(0, 1.5f, 0.3f);
        limb.Add(new BoxCollider { Size = new Vector3(0.4f, 0.4f, 0.4f) });
        limb.SetParent(npc!.Entity, false);
        range.Arena.Run(1);
        range.Fire(new Vector3(0, 1.5f, 0.2f), shooter: npc.Entity);
        range.Arena.RunSeconds(0.5f);
        Assert.Equal(100f, npc.generalParameters.botHealth);
        Assert.True(Assert.Single(range.Decals()).Position.Z > 4.5f, "the decal is on the wall, not on the arm");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void A_shot_meets_an_npc_walking_into_it_even_off_its_middle(float aside)
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(-8, 0, 0));
        var npc = arena.AddNpc(Vector3.Zero, yaw: -90);
        arena.Load();
        arena.RunSeconds(0.2f);
        // Taken from where the NPC has walked to by now: 2.5 m in front of it, as it faces -X
        // toward the player.
        var from = npc.Entity.Position + new Vector3(-2.5f, 1.2f, aside);
        // A quarter turn about Y swings +Z to +X, straight at the oncoming NPC.
        var shot = Projectile.Launch(arena.World, AttackTests.Bullet(), from, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), arena.Player);
        shot.damage = 10f;
        shot.Launch(18f);
        arena.RunSeconds(0.6f);
        Assert.Equal(90f, npc.generalParameters.botHealth);
        Assert.True(NpcArena.Spent(shot));
    }

    /// <summary>
    /// At 60 degrees the 2.75 m to the wall's face become a path of 5.5 m, about 0.31 s at 18 m/s.
    /// The hit lands near x = 2.8, still on the wall, which reaches to x = 5.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(25f)]
    [InlineData(60f)]
    public void A_shot_meeting_the_wall_at_a_slant_still_leaves_its_decal_on_it(float slant)
    {
        var range = new Range();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, slant * MathF.PI / 180f);
        var shot = Projectile.Launch(range.Arena.World, AttackTests.Bullet(), new Vector3(-2, 1.5f, 2), turn, null);
        shot.projectileDecal = Hole;
        shot.Launch(18f);
        range.Arena.RunSeconds(0.6f);
        var decal = Assert.Single(range.Decals());
        Assert.InRange(decal.Position.Z, 4.74f, 4.76f);
        Assert.True(NpcArena.Spent(shot));
    }
}
