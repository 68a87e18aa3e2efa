/*
 * Lets the creatures act in running levels and checks what they do to the player and the room.
 * Each test opens a level, brings the player close or simply waits, then reads the outcome from
 * components, the log, the sounds heard or the tagged entities. Where the moment of an attack is
 * not known, the world is stepped frame by frame up to a limit, so a creature that fails to act
 * ends in a failed assertion and not an endless loop.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Game.Creatures.Dog;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Tests.Creatures.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Road;

public class CreatureRoadTests
{
    [Fact]
    public void In_the_fourth_level_the_headless_pair_wears_a_hurt_player_down_to_the_game_over()
    {
        var p = PlayThrough.InRoom("Level4");
        var health = p.W.FindWithTag("Player")!.Get<PlayerDamageHandler>()!;
        // Starting from 2 keeps the fight short enough for the frame limit below.
        health.health = 2;

        // The pair walk up and stand 4 m off; a strike needs the player within 2 m of one of them.
        p.GoTo("Chasers");
        var chaser = p.W.FindByPath("Headless")!;
        // Stopping at 1.2 m leaves 0.8 m to spare inside the strike distance.
        p.WalkTo(chaser.Position.X, chaser.Position.Z, near: 1.2f);
        for (var i = 0; i < 1000 && !health.IsDead; i++) p.W.Run(1);

        Assert.True(health.IsDead, $"health {health.health}; errors: {p.Errors()}");
        p.Reach("Dead", 10);
    }

    [Fact]
    public void The_fifth_levels_dog_runs_at_a_player_who_comes_near_and_bites()
    {
        var p = PlayThrough.InRoom("Level5");
        var dog = p.W.FindByPath("Dog/Dog")!.Get<Infernal_Dog_AI>()!;
        Assert.Equal(Infernal_Dog_AI.State.Patrolling, dog.state);

        // It walks its round meanwhile: go after it until it notices.
        for (var tries = 0; tries < 4 && dog.state == Infernal_Dog_AI.State.Patrolling; tries++)
            p.GoTo(dog.Entity.Position, near: 2.5f, maxSeconds: 3);
        for (var i = 0; i < 400 && !p.W.Log.Lines.Any(l => l.Text == "hit"); i++) p.W.Run(1);

        Assert.Contains(p.W.Log.Lines, l => l.Text == "hit");
        Assert.Equal(Infernal_Dog_AI.State.Attack, dog.state);
        // The bite leaves health at 100, so health cannot show that it happened; the test waits
        // for the log line instead.
        Assert.Equal(100f, p.W.FindWithTag("Player")!.Get<PlayerDamageHandler>()!.health);
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_third_levels_spiders_come_out_of_their_nests_and_crawl_up_its_walls()
    {
        var p = PlayThrough.InRoom("Level3");

        p.Wait(45);

        var spiders = p.W.FindAllWithTag("Spider");
        Assert.InRange(spiders.Count, 50, 60);
        // A height above 1 m tells a spider on a wall from one still on the floor.
        Assert.Contains(spiders, s => s.Position.Y > 1f);
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void A_click_in_the_third_levels_spider_corner_makes_a_spider_where_it_points_and_the_spawner_is_off_elsewhere()
    {
        var p = PlayThrough.InRoom("Level3");
        Assert.False(p.Shows("SpiderClicker"));

        p.GoTo("SpiderCorner");
        Assert.True(p.Shows("SpiderClicker"));
        p.Face(90, 20);
        p.W.Run(1);
        var centre = new Vector2(p.W.Screen.Width / 2f, p.W.Screen.Height / 2f);
        // The aim point is taken before the click, with the same camera and pixel, so it is the
        // place where the new spider is expected.
        Assert.True(p.W.Physics().ScreenRaycast(Camera.Main(p.W)!, centre, out var aim));
        Click(p, centre);
        Assert.Contains(p.W.FindAllWithTag("Spider"), s => Vector3.Distance(s.Position, aim.Point) < 0.3f);

        p.GoTo("CoalDoor");
        Assert.False(p.Shows("SpiderClicker"), "leaving the corner switches the spawner off");
    }

    [Fact]
    public void The_first_levels_jack_in_the_box_plays_its_tune_and_pops_as_its_animation_moves_on()
    {
        var p = PlayThrough.InRoom("Level1");
        // Listening starts before any further frame runs, so that the tune's start is not missed.
        var ear = Ear.Listen(p.W);

        p.Wait(1);
        Assert.Contains("jack_tune", ear.Clips);
        p.Wait(7);

        var pop = ear.Heard.First(h => h.Clip == "jack_pop");
        // The time comparison proves the order: a spring sound heard only before the pop would not
        // count.
        Assert.Contains(ear.Heard, h => h.Clip == "jack_spring" && h.Time > pop.Time);
        var seek = p.W.FindByPath("JackInTheBox")!.Get<Gloam.Engine.Animation.StateMachine>()!;
        p.Wait(2);
        Assert.True(seek.CurrentState().IsName("Char - Seek"));
        Assert.Contains(ear.Heard, h => h.Clip == "jack_laugh");
    }

    /// <summary>A click held for one frame at a pixel.</summary>
    static void Click(PlayThrough p, Vector2 pixel)
    {
        // The pointer is placed before the press, and a frame runs after both press and release so
        // that the game sees each of them.
        p.W.Input.SetPointer(pixel);
        p.W.Input.ButtonDown(0);
        p.W.Run(1);
        p.W.Input.ButtonUp(0);
        p.W.Run(1);
    }
}
