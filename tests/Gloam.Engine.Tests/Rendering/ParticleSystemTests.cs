/*
 * Runs particle systems in worlds with a fixed seed and checks how many particles live, how much
 * room is kept for them, and when an effect counts as finished. Make builds the usual setup of one
 * world, one entity and one system, and tests then advance time and compare counts worked out from
 * rate times lifetime. Lifetime variation is mostly set to 0 so that those sums hold. Several
 * tests also require that a running effect allocates nothing once it has its room.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The setup runs before the entity is attached, so the system enters the world with its
    /// settings already in place. Settings such as playOnAwake depend on that order.
    /// </summary>
    static (World, Entity, ParticleSystem) Make(Action<ParticleSystem> setup, int seed = 1)
    {
        var w = new World(new WorldOptions { Seed = seed, ComponentAssemblies = [typeof(Worlds).Assembly] });
        var e = new Entity("Sparks");
        var ps = e.Add<ParticleSystem>();
        setup(ps);
        w.Attach(e);
        return (w, e, ps);
    }

    [Fact]
    public void A_playing_system_emits_at_its_rate_and_never_past_its_limit()
    {
        // A lifetime of 100 seconds means no particle dies during the test. One second at 10 per
        // second gives 10, and the next second would give 20 but is held at 15.
        var (w, _, ps) = Make(p => { p.emissionRate = 10; p.startLifetime = 100; p.lifetimeVariation = 0; });
        w.RunSeconds(1);
        Assert.Equal(10, ps.ParticleCount);
        ps.maxParticles = 15;
        w.RunSeconds(1);
        Assert.Equal(15, ps.ParticleCount);
    }

    [Fact]
    public void A_steady_emitter_keeps_room_for_what_it_has_alive_not_for_its_limit_and_then_allocates_nothing()
    {
        // At 20 per second and half a second of life about 10 particles are alive at once, so room
        // for 16 is enough although the limit is 500.
        var (w, _, ps) = Make(p => { p.emissionRate = 20; p.startLifetime = 0.5f; p.lifetimeVariation = 0; p.maxParticles = 500; });
        w.RunSeconds(2);
        Assert.InRange(ps.ParticleCount, 8, 11);
        Assert.Equal(16, ps.Capacity);
        Assert.Equal(0, Gloam.Engine.Diagnostics.SteadyState.LeastAllocated(() => w.Run(1)));
    }

    /// <summary>
    /// The system emits 50 per second with one second of life, so about 50 are alive at once, and
    /// room for 51 must exist while the object is still off. Running 1.5 seconds carries the count
    /// to its plateau inside the measured stretch, so any late growth would show up as allocated
    /// bytes.
    /// </summary>
    [Fact]
    public void An_effect_under_an_object_the_scene_starts_with_off_has_its_room_from_the_load_and_starts_without_allocating()
    {
        var w = new World(new WorldOptions { Seed = 1, ComponentAssemblies = [typeof(Worlds).Assembly] });
        ParticleSystem Effect(Entity room, string name)
        {
            var e = new Entity(name);
            var ps = e.Add<ParticleSystem>();
            ps.emissionRate = 50;
            ps.startLifetime = 1;
            ps.lifetimeVariation = 0;
            ps.maxParticles = 1000;
            e.SetParent(room, false);
            return ps;
        }
        var hall = new Entity("Hall");
        var flat = new Entity("Flat");
        hall.SetActive(false);
        flat.SetActive(false);
        Effect(hall, "Dust");
        var rain = Effect(flat, "Rain");
        w.Scenes.LoadBuilt("Rooms", [hall, flat]);
        Assert.Equal(51, rain.Capacity);
        // The first room shown takes the one-off costs of the code path itself.
        hall.SetActive(true);
        w.RunSeconds(1.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        flat.SetActive(true);
        w.RunSeconds(1.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(rain.ParticleCount, 45, 51);
        Assert.Equal(51, rain.Capacity);
    }

    [Theory]
    // A steady stream whose lives vary, so its count wanders and peaks now and then.
    [InlineData(30f, 2f, 0.5f, 0, 5f)]
    // Bursts every cycle that outlive the cycle, over a thin stream.
    [InlineData(5f, 3f, 0f, 20, 1f)]
    // A puff that does not loop: a tenth of a second of a thick stream whose particles live long.
    [InlineData(500f, 5f, 0f, 0, 0.1f, false)]
    public void A_steady_emitter_takes_its_room_with_its_first_particles_and_never_grows_after(float rate, float life, float variation, int burst, float cycle, bool loops = true)
    {
        var (w, _, ps) = Make(p =>
        {
            p.emissionRate = rate;
            p.startLifetime = life;
            p.lifetimeVariation = variation;
            p.burst = burst;
            p.duration = cycle;
            p.looping = loops;
            p.maxParticles = 10_000;
        });
        // Runs until the first particle appears, for at most 100 frames, because the room is to be
        // read just after it is first taken.
        for (var i = 0; i < 100 && ps.ParticleCount == 0; i++) w.Run(1);
        var room = ps.Capacity;
        var most = 0;
        for (var i = 0; i < 3000; i++)
        {
            w.Run(1);
            most = Math.Max(most, ps.ParticleCount);
        }

        Assert.Equal(room, ps.Capacity);
        // The room must cover the highest count seen in 3000 frames and be no more than twice
        // that. The third row, for example, emits about 500 * 0.1 = 50 particles, so its room must
        // stay near that and far from the limit of 10,000.
        Assert.InRange(room, most, 2 * most);
    }

    [Fact]
    public void A_one_shot_system_stops_emitting_after_its_cycle_and_stays_alive_until_its_last_particle_dies()
    {
        // The cycle emits 20 particles in its one second. Those from the first half have outlived
        // their 0.5 seconds by the end, which leaves 10. The extra 0.02 seconds carries the clock
        // just past the end of the cycle.
        var (w, _, ps) = Make(p => { p.looping = false; p.duration = 1; p.emissionRate = 20; p.startLifetime = 0.5f; p.lifetimeVariation = 0; });
        w.RunSeconds(1.02f);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsAlive());
        Assert.Equal(10, ps.ParticleCount);
        w.RunSeconds(0.5f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void Stopping_ends_the_emission_and_lets_live_particles_run_out_while_a_looping_one_goes_on()
    {
        var (w, _, ps) = Make(p => { p.duration = 0.5f; p.emissionRate = 10; p.startLifetime = 0.4f; p.lifetimeVariation = 0; });
        // Two seconds span four cycles of 0.5 seconds, so a system still emitting here must have
        // looped.
        w.RunSeconds(2);
        Assert.True(ps.IsEmitting);
        var live = ps.ParticleCount;
        Assert.True(live > 0);
        ps.Stop();
        w.Run(1);
        Assert.InRange(ps.ParticleCount, 1, live);
        w.RunSeconds(0.4f);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void A_parent_counts_as_alive_while_a_system_below_it_is_and_looping_can_be_switched_off_for_all_of_them()
    {
        // The parent neither plays nor emits, so it can count as alive only through its child.
        var (w, e, parent) = Make(p => { p.emissionRate = 0; p.playOnAwake = false; });
        var child = new Entity("Smoke");
        var smoke = child.Add<ParticleSystem>();
        smoke.emissionRate = 10;
        smoke.duration = 1;
        smoke.startLifetime = 0.3f;
        smoke.lifetimeVariation = 0;
        w.Attach(child, e);
        w.RunSeconds(0.5f);
        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive());

        parent.SetLooping(false);
        Assert.False(smoke.looping);
        // Winding an effect down asks for this every frame until it is gone.
        Assert.Equal(0, Gloam.Engine.Diagnostics.SteadyState.LeastAllocated(() =>
        {
            parent.SetLooping(false);
            parent.IsAlive();
        }));
        // Looping was switched off half a second into the child's one-second cycle. It emits for
        // another 0.5 seconds and its last particle lives 0.3 more, so one second is enough for it
        // to end.
        w.RunSeconds(1f);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void A_system_set_to_remove_itself_goes_with_its_object_once_it_and_its_children_are_done()
    {
        // The parent is done after about 0.2 + 0.3 = 0.5 seconds, but the child emits for a full
        // second. At 0.6 seconds the object must therefore remain, and by 1.2 seconds both are
        // done and it must be gone.
        var (w, e, ps) = Make(p => { p.looping = false; p.duration = 0.2f; p.emissionRate = 50; p.startLifetime = 0.3f; p.lifetimeVariation = 0; p.removeWhenDone = true; });
        var child = new Entity("Tail");
        var tail = child.Add<ParticleSystem>();
        tail.looping = false;
        tail.duration = 1f;
        tail.startLifetime = 0.1f;
        w.Attach(child, e);
        w.RunSeconds(0.6f);
        Assert.False(e.IsGone);
        Assert.False(ps.IsAlive(withChildren: false));
        w.RunSeconds(0.6f);
        Assert.True(e.IsGone);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Flattens each particle's position and lifetime into one array, so equality covers order
        // and exact values. The wide cone and radius give the seed a visible effect, without which
        // different seeds might look alike.
        float[] Run(int seed)
        {
            var (w, _, ps) = Make(p => { p.coneAngle = 60; p.shapeRadius = 1; p.emissionRate = 30; }, seed);
            w.RunSeconds(1);
            return ps.Particles.ToArray().SelectMany(p => new[] { p.Position.X, p.Position.Y, p.Position.Z, p.Lifetime }).ToArray();
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void Emit_adds_particles_at_once_and_clear_takes_them_all_away()
    {
        // The system is not playing, so the seven particles come from Emit alone. That is why it
        // counts as alive while it is not emitting.
        var (w, _, ps) = Make(p => { p.playOnAwake = false; p.startLifetime = 5; });
        ps.Emit(7);
        Assert.Equal(7, ps.ParticleCount);
        Assert.True(ps.IsAlive());
        Assert.False(ps.IsEmitting);
        ps.Clear();
        w.Run(1);
        Assert.False(ps.IsAlive());
    }
}
