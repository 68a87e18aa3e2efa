/*
 * Tests how spiders crawl, climb, cling to ceilings and descend on silk, and how a nest spawns
 * them. Each test builds a CreatureRoom, adding slabs where it needs a wall or ceiling, and gets
 * its spider by copying a template whose random ranges have been pinned. It then steps frames and
 * reads the spider's pose, its state fields, its clips or the room's logged warnings. Probe tests
 * make the body kinematic so that gravity cannot move it before the reading.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Game.Creatures.Spiders;
using Gloam.Game.Tests.Creatures.Support;

namespace Gloam.Game.Tests.Creatures.Spiders;

public class SpiderTests
{
    /// <summary>A spider of a fixed size and speed that never turns by itself (its every draw is 1).</summary>
    static SpiderMove Spider(CreatureRoom room, Vector3 at, Quaternion? rotation = null, float size = 1, float speed = 1, Action<SpiderMove>? setup = null)
    {
        // The template is changed before copying, so the copy starts with these values. Equal
        // minimum and maximum leave a draw between them one possible result. setup runs last so
        // that it can override the defaults, such as SpiderChoice = 5 for a silk spider.
        var template = room.W.Template("Spider");
        var move = template.Get<SpiderMove>()!;
        (move.MinSize, move.MaxSize, move.MinSpeed, move.MaxSpeed, move.SpiderChoice) = (size, size, speed, speed, 2);
        setup?.Invoke(move);
        return room.W.Copy(template, at, rotation ?? Quaternion.Identity).Get<SpiderMove>()!;
    }

    static Quaternion Euler(float x, float y, float z) => MathX.Euler(x, y, z);

    [Theory]
    [InlineData(2f, 0.79f, true)]
    [InlineData(2f, 0.81f, false)]
    [InlineData(1f, 0.39f, true)]
    [InlineData(1f, 0.41f, false)]
    [InlineData(0.5f, 0.19f, true)]
    public void The_belly_probe_reaches_four_tenths_of_the_size_and_a_spider_touching_nothing_falls(float size, float height, bool touches)
    {
        // The limit is 0.4 times the size above a floor at y = 0: 0.8 at size 2, so 0.79 touches
        // and 0.81 does not. At size 1 the limit is 0.4, and at size 0.5 it is 0.2.
        var room = new CreatureRoom();
        var spider = Spider(room, new Vector3(0, height, 0), size: size);
        var body = spider.Entity.Get<RigidBody>()!;
        // Holds the spider at the given height. The script still switches UseGravity on a
        // kinematic body, so the flag can be read as its decision to fall.
        body.IsKinematic = true;

        room.Run(1);

        Assert.Equal(touches, spider._touchsomething);
        Assert.Equal(!touches, body.UseGravity);
    }

    [Theory]
    [InlineData(2f, 0.59f, true)]
    [InlineData(2f, 0.61f, false)]
    [InlineData(1f, 0.29f, true)]
    [InlineData(1f, 0.31f, false)]
    public void The_front_probe_reaches_three_tenths_of_the_size_and_a_wall_pitches_the_nose_up(float size, float gap, bool pitches)
    {
        var room = new CreatureRoom(build: roots => roots.Add(CreatureRoom.Slab("Wall", new Vector3(0, 5, 5.5f), new Vector3(4, 10, 1))));
        // The front probe stands 0.07 ahead of the middle at size 1; the wall's face is at z = 5.
        var spider = Spider(room, new Vector3(0, 5, 5 - gap - 0.07f * size), size: size);
        spider.Entity.Get<RigidBody>()!.IsKinematic = true;

        room.Run(1);

        // Over nothing the front-below probe turns the nose 8 degrees down; a wall first lifts it 15.
        var pitch = MathF.Asin(spider.Entity.Forward.Y) * 180 / MathF.PI;
        // Forward.Y is the sine of the pitch, so the arcsine gives degrees above the horizon. One
        // frame with a wall yields 15 - 8 = 7, and without one -8.
        Assert.Equal(pitches ? 7f : -8f, pitch, 2);
    }

    [Fact]
    public void A_spider_facing_another_spider_does_not_pitch_up_but_still_touches()
    {
        var room = new CreatureRoom();
        // The other spider's middle is 0.32 ahead, inside the front probe's span of 0.07 + 0.3 =
        // 0.37, where a wall would have lifted the nose to 7 degrees.
        var other = Spider(room, new Vector3(0, 5, 0.32f));
        other.Entity.Get<RigidBody>()!.IsKinematic = true;
        var spider = Spider(room, new Vector3(0, 5, 0));
        spider.Entity.Get<RigidBody>()!.IsKinematic = true;

        room.Run(1);

        Assert.True(spider._touchsomething);
        Assert.Equal(-8f, MathF.Asin(spider.Entity.Forward.Y) * 180 / MathF.PI, 2);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_walk_clip_runs_at_the_speed_over_half_the_size(float size)
    {
        var room = new CreatureRoom();
        var spider = Spider(room, new Vector3(0, 0.1f, 0), size: size, speed: 1.2f);

        room.Run(2);

        var walk = spider.SpiderModel!.Get<ClipPlayer>()!["Walk"]!;
        Assert.True(walk.IsPlaying);
        // A smaller spider must step faster to cover the same ground: at a speed of 1.2, size 2
        // plays the clip at 1.2 and size 0.5 at 4.8.
        Assert.Equal(spider._speed / (size * 0.5f), walk.Speed, 4);
        Assert.Equal(new Vector3(size), spider.Entity.LocalScale);
    }

    [Fact]
    public void A_spider_on_the_floor_crawls_forward_and_one_walking_into_a_wall_climbs_it()
    {
        // The wall's near face is at z = 3 and its top at y = 4. A final z between 2.6 and 3.1
        // together with a height above 0.8 therefore means that the spider is on that face.
        var room = new CreatureRoom(build: roots => roots.Add(CreatureRoom.Slab("Wall", new Vector3(0, 2, 3.5f), new Vector3(6, 4, 1))));
        var spider = Spider(room, new Vector3(0, 0.15f, 0), speed: 1);

        room.RunSeconds(8);

        var at = spider.Entity.Position;
        Assert.True(at.Y > 0.8f, $"it climbed the wall: at {at}");
        Assert.InRange(at.Z, 2.6f, 3.1f);
    }

    [Fact]
    public void A_spider_crawling_at_a_standing_player_never_lifts_him()
    {
        var room = new CreatureRoom();
        var player = room.Player.Get<CharacterController>()!;
        // Lets the controller settle on the floor first, so that the standing height is a resting
        // one and later settling is not mistaken for a lift.
        for (var i = 0; i < 20; i++)
        {
            player.SimpleMove(Vector3.Zero);
            room.Run(1);
        }
        var standing = room.Player.Position.Y;
        // The largest spider, straight at the feet, forward (+Z) towards the player.
        var spider = Spider(room, new Vector3(0, 0.15f, -16.2f), size: 1.5f, speed: 1);

        var highest = standing;
        var nearest = float.MaxValue;
        for (var i = 0; i < 150; i++)
        {
            player.SimpleMove(Vector3.Zero);
            room.Run(1);
            highest = MathF.Max(highest, room.Player.Position.Y);
            nearest = MathF.Min(nearest, MathF.Abs(spider.Entity.Position.Z - room.Player.Position.Z));
        }

        // Guards the next check: a spider that never arrived would lift nobody and prove nothing.
        Assert.True(nearest < 0.6f, $"the spider came no nearer than {nearest}");
        Assert.True(highest < standing + 0.02f, $"lifted from {standing} to {highest}");
    }

    [Fact]
    public void A_spider_under_a_ceiling_is_pressed_onto_it_instead_of_falling()
    {
        // The slab is 0.1 thick and centred at 3.05, so its underside is at y = 3. Rolled by 180
        // degrees at 2.9, the spider has its belly 0.1 from the ceiling, within the 0.4 reach of
        // the belly probe.
        var room = new CreatureRoom(build: roots => roots.Add(CreatureRoom.Slab("Ceiling", new Vector3(0, 3.05f, 0), new Vector3(20, 0.1f, 20))));
        var spider = Spider(room, new Vector3(0, 2.9f, 0), Euler(0, 0, 180));

        room.RunSeconds(3);

        Assert.True(spider.Entity.Position.Y > 2.7f, $"at {spider.Entity.Position}");
        Assert.False(spider.Entity.Get<RigidBody>()!.UseGravity);
    }

    [Fact]
    public void A_silk_spider_on_a_ceiling_lets_itself_down_on_a_thread_until_it_lands_on_the_floor()
    {
        var room = new CreatureRoom(build: roots => roots.Add(CreatureRoom.Slab("Ceiling", new Vector3(0, 3.05f, 0), new Vector3(20, 0.1f, 20))));
        var spider = Spider(room, new Vector3(0, 2.9f, 0), Euler(0, 0, 180), setup: s => s.SpiderChoice = 5);

        var frames = 0;
        while (!spider._silkCreated && frames++ < 300) room.Run(1);
        Assert.True(spider._silkCreated, "a draw of 4 on a ceiling starts a descent");
        var thread = room.W.FindByName("SilkString");
        Assert.NotNull(thread);
        Assert.True(spider.SpiderModel!.Get<ClipPlayer>()!.IsPlaying("Descent"));

        room.Run(20);
        // Below 2.85 the spider has left its start at 2.9, which shows that the thread is being
        // let out and not merely created.
        Assert.True(spider.Entity.Position.Y < 2.85f);
        Assert.InRange(thread!.LocalScale.Y, 0.01f, 2f);

        frames = 0;
        while (spider._silkCreated && frames++ < 1000) room.Run(1);
        Assert.False(spider._silkCreated);
        // The flag clears first; one further frame is run before the thread is expected to be
        // hidden.
        room.Run(1);
        Assert.False(thread.ActiveInScene, "the thread no longer shows");
        Assert.True(spider.Entity.Position.Y < 0.6f, $"it came down to the floor: {spider.Entity.Position}");
        Assert.True(spider.SpiderModel!.Get<ClipPlayer>()!.IsPlaying("Walk"));
    }

    [Fact]
    public void A_descent_that_makes_no_progress_ends_after_a_hundred_and_one_frames()
    {
        var room = new CreatureRoom(build: roots => roots.Add(CreatureRoom.Slab("Ceiling", new Vector3(0, 3.05f, 0), new Vector3(20, 0.1f, 20))));
        // Zero speed and a kinematic body keep the spider where it is, so landing cannot end the
        // descent and the frame limit has to.
        var spider = Spider(room, new Vector3(0, 2.9f, 0), Euler(0, 0, 180), speed: 0, setup: s => s.SpiderChoice = 5);
        spider.Entity.Get<RigidBody>()!.IsKinematic = true;

        var frames = 0;
        while (!spider._silkCreated && frames++ < 300) room.Run(1);
        Assert.True(spider._silkCreated);

        var hanging = 0;
        while (spider._silkCreated && hanging < 500)
        {
            room.Run(1);
            hanging++;
        }
        // Counting begins after the frame that set the flag, so one frame of difference is
        // allowed. The loop's own limit of 500 turns an endless descent into a failure here.
        Assert.InRange(hanging, 101, 102);
    }

    [Fact]
    public void A_silk_spider_without_a_thread_template_warns_once_and_keeps_crawling()
    {
        var room = new CreatureRoom(build: roots => roots.Add(CreatureRoom.Slab("Ceiling", new Vector3(0, 3.05f, 0), new Vector3(20, 0.1f, 20))));
        var spider = Spider(room, new Vector3(0, 2.9f, 0), Euler(0, 0, 180), setup: s => s.SpiderChoice = 5);
        // Cleared on the copy before any frame has run, so the first attempt to descend already
        // finds no template.
        spider.SilkStringModel = null;
        var start = spider.Entity.Position;

        room.RunSeconds(4);

        // Four seconds give the draw many chances to come up, so a single line shows that the
        // warning is not repeated. Errors holds warnings as well as errors.
        var line = Assert.Single(room.Errors);
        Assert.Contains("There is no SilkString model assigned in the SpiderMove script!", line);
        Assert.Contains(spider.Entity.Path, line);
        Assert.False(spider._silkCreated);
        Assert.True(Vector3.Distance(start, spider.Entity.Position) > 0.5f, "it crawled on");
    }

    [Fact]
    public void A_spider_short_of_a_probe_says_which_once_and_crawls_on_the_others()
    {
        var room = new CreatureRoom();
        // The probe is taken from the template so that the copy never has it. Moving more than 0.5
        // m along +Z shows that the remaining probes still carry the crawl.
        var spider = Spider(room, new Vector3(0, 0.15f, 0), setup: s => s.CheckFront = null);

        room.RunSeconds(2);

        var line = Assert.Single(room.Errors);
        Assert.Contains("CheckFront", line);
        Assert.Contains("Spider", line);
        Assert.True(spider.Entity.Position.Z > 0.5f);
    }

    [Fact]
    public void A_model_without_its_walk_clip_is_reported_with_the_spiders_own_words()
    {
        var room = new CreatureRoom();
        var template = room.W.Template("Spider");
        // The clip must be gone before the copy is made, so this test copies the template itself
        // instead of using the Spider helper.
        template.Child("Model")!.Get<ClipPlayer>()!.clips.RemoveAll(c => c.Name == "Walk");
        room.W.Copy(template, new Vector3(0, 0.15f, 0), Quaternion.Identity);

        room.Run(50);

        var line = Assert.Single(room.Errors);
        Assert.Contains("There's no animation attached to the spider model that's called 'Walk'", line);
    }

    /// <summary>
    /// With SpawnSpeed 2 each frame makes a spider, so the result is the smaller of frames and cap:
    /// 10 frames with a cap of 5 give 5, 150 with 200 give 150, and 250 with 200 give 200.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 10, 5)]
    [InlineData(2, 200, 150, 150)]
    [InlineData(2, 200, 250, 200)]
    public void A_spawner_drawing_from_one_to_two_makes_a_spider_every_frame_up_to_its_cap(int spawnSpeed, int cap, int frames, int made)
    {
        var room = new CreatureRoom();
        var nest = room.Place("SpiderNest", new Vector3(0, 0, 0)).Get<SpiderSpawn>()!;
        (nest.SpawnSpeed, nest.MaxSpiderAmount) = (spawnSpeed, cap);

        room.Run(frames);

        Assert.Equal(made, nest.SpiderAmount);
        // Counts the tagged entities in the world too, so the nest's counter is checked against
        // spiders that really exist.
        Assert.Equal(made, room.W.FindAllWithTag("Spider").Count);
    }

    [Fact]
    public void The_default_spawner_makes_about_one_spider_in_nineteen_frames()
    {
        var room = new CreatureRoom(seed: 7);
        var nest = room.Place("SpiderNest", Vector3.Zero).Get<SpiderSpawn>()!;

        room.Run(1900);

        // 1900 frames at one in nineteen give about 100 spiders. The range allows 25 either way
        // for chance, and the fixed seed makes the run repeatable.
        Assert.InRange(nest.SpiderAmount, 75, 125);
    }

    [Fact]
    public void A_spawner_without_a_template_says_so_once_and_makes_nothing()
    {
        var room = new CreatureRoom();
        var nest = room.Place("SpiderNest", Vector3.Zero).Get<SpiderSpawn>()!;
        nest.Spider = null;

        // A hundred frames would repeat a warning raised per attempt, so the single line shows
        // that it is given once.
        room.Run(100);

        Assert.Single(room.Errors);
        Assert.Equal(0, nest.SpiderAmount);
    }
}
