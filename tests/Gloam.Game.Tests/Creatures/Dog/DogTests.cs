/*
 * Drives the infernal dog through its states: patrol, chase, attack, escape, regeneration and
 * death. Meet copies the template, after an optional change to it, and runs one frame before
 * handing over the dog. Tests then place the player with PlayerAt, set the health or send
 * GetDamage by name, and compare the state after a measured time. Bites are counted from lines in
 * the world's log, so they add up over a whole test.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;
using Gloam.Game.Creatures.Dog;
using Gloam.Game.Tests.Creatures.Support;
using static Gloam.Game.Creatures.Dog.Infernal_Dog_AI;

namespace Gloam.Game.Tests.Creatures.Dog;

public class DogTests
{
    static (CreatureRoom room, Infernal_Dog_AI dog) Meet(bool player = true, Action<Entity>? change = null)
    {
        var room = new CreatureRoom(player: player);
        var template = room.W.Template("InfernalDog");
        // The change is made to the template before copying, so the dog meets it at start-up, when
        // a reference or list may first be read.
        change?.Invoke(template);
        var dog = room.W.Copy(template, Vector3.Zero, Quaternion.Identity).Child("Dog")!.Get<Infernal_Dog_AI>()!;
        room.Run(1);
        return (room, dog);
    }

    /// <summary>
    /// The bite count depends on the exact log text "hit"; changing that message in the dog's code
    /// would bring these counts to zero.
    /// </summary>
    static int Bites(CreatureRoom room) => room.W.Log.Lines.Count(l => l.Text == "hit");

    /// <summary>Puts the player <paramref name="metres"/> in front of the dog (+Z from where it stands).</summary>
    static void PlayerAt(CreatureRoom room, Infernal_Dog_AI dog, float metres) =>
        room.Player.Position = dog.Entity.Position + new Vector3(0, 0.95f, metres);

    [Fact]
    public void A_dog_alone_walks_its_patrol_points_in_order_and_waits_at_each()
    {
        var (room, dog) = Meet();
        var points = dog.patrolWayPoints;

        var visited = new List<int>();
        for (var i = 0; i < 1500; i++)
        {
            room.Run(1);
            // An index is noted when it differs from the last one, so the long wait at a point
            // adds a single entry. Expecting 0, 1, 2, 0 takes in the return from the last point to
            // the first.
            if (visited.Count == 0 || visited[^1] != dog.wayPointIndex) visited.Add(dog.wayPointIndex);
        }

        Assert.Equal(State.Patrolling, dog.state);
        Assert.True(visited.Count >= 4, string.Join(",", visited) + $" at {dog.Entity.Position}");
        Assert.Equal([0, 1, 2, 0], visited.Take(4));
        Assert.True(dog.Entity.Get<NavigationAgent>()!.Speed == dog.patrolSpeed);
        Assert.InRange(Vector3.Distance(points[0].Position, points[1].Position), 4.9f, 5.1f);
    }

    [Fact]
    public void A_player_stepping_into_the_volume_is_chased_and_bitten_at_once_then_every_three_seconds()
    {
        var (room, dog) = Meet();

        PlayerAt(room, dog, 3);
        room.Run(3);
        Assert.Equal(State.Attack, dog.state);
        Assert.Equal(1, Bites(room));
        // The trigger may be waiting, its transition under way or the state already reached,
        // depending on the frame, so any of the three counts as a bite being shown.
        Assert.True(dog.anim!.IsTriggerSet("bite") || dog.anim.CurrentState().IsName("Bite") || dog.anim.NextState().IsName("Bite"));

        // The checks come about 2.9, 3.1 and 6.1 seconds after the first bite, on either side of
        // the 3-second interval and then past the second one.
        room.RunSeconds(2.9f);
        Assert.Equal(1, Bites(room));
        room.RunSeconds(0.2f);
        Assert.Equal(2, Bites(room));
        room.RunSeconds(3f);
        Assert.Equal(3, Bites(room));
    }

    [Fact]
    public void A_player_out_of_reach_for_a_second_is_chased_again()
    {
        var (room, dog) = Meet();
        PlayerAt(room, dog, 3);
        room.Run(2);
        Assert.Equal(State.Attack, dog.state);

        PlayerAt(room, dog, 8);
        // The player is out of reach for 0.9 seconds and then 1.1, on either side of the
        // one-second limit that sends the dog back to the chase.
        room.RunSeconds(0.9f);
        Assert.Equal(State.Attack, dog.state);
        room.RunSeconds(0.2f);
        Assert.Equal(State.Chase, dog.state);

        var before = dog.Entity.Position;
        room.RunSeconds(0.5f);
        Assert.True(dog.Entity.Position.Z > before.Z + 0.5f, "it runs at the player again");
    }

    /// <summary>
    /// Columns are health before, damage, state after and health left. 30 - 5 = 25 already means
    /// escape, so that limit is inclusive. A dog at 0 that is hit for 5 stays at 0 instead of going
    /// to -5.
    /// </summary>
    public static TheoryData<float, int, State, float> Hits => new()
    {
        { 100, 10, State.Chase, 90 },
        { 100, 80, State.Escape, 20 },
        { 30, 5, State.Escape, 25 },
        { 30, 30, State.Death, 0 },
        { 0, 5, State.Death, 0 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_by_name_lowers_the_health_and_chases_escapes_or_kills(float health, int damage, State after, float left)
    {
        var (room, dog) = Meet();
        dog.Health = health;

        dog.Entity.Send("GetDamage", damage);

        // No frame runs between the hit and these checks, so GetDamage must settle state and
        // health at once. The collider is looked at one frame later.
        Assert.Equal(after, dog.state);
        Assert.Equal(left, dog.Health);
        // A hit also gives the dog its player, even if the two have not met. The row that starts
        // at 0 health is left out because there is no such promise for a dog already at zero.
        if (health > 0) Assert.Same(room.Player, dog.player);
        room.Run(1);
        Assert.Equal(after == State.Death, dog.Entity.Get<Collider>() is null);
    }

    [Fact]
    public void A_hit_pauses_the_dog_under_the_name_StopAndResume_and_death_ends_that_pause()
    {
        var (room, dog) = Meet();
        dog.Entity.Send("GetDamage", 10);
        // The sequence is looked up by its name as text, so renaming it in the dog's code would
        // break this count.
        Assert.Equal(1, dog.RunningSequenceCount("StopAndResume"));
        room.RunSeconds(0.34f);
        Assert.Equal(0, dog.RunningSequenceCount("StopAndResume"));

        dog.Entity.Send("GetDamage", 10);
        // The second hit kills while the first hit's pause is still running. Left alive, that
        // pause would let the agent move again when it ended, so death has to stop it; the check a
        // second later would catch a dog that resumed.
        dog.Entity.Send("GetDamage", 100);
        Assert.Equal(0, dog.RunningSequenceCount("StopAndResume"));
        Assert.True(dog.Entity.Get<NavigationAgent>()!.IsStopped);
        room.RunSeconds(1f);
        Assert.True(dog.Entity.Get<NavigationAgent>()!.IsStopped, "a dead dog stays where it fell");
        Assert.True(dog.anim!.CurrentState().IsName("Death") || dog.anim.NextState().IsName("Death"));
    }

    [Theory]
    [InlineData(26, State.Chase)]
    [InlineData(25, State.Escape)]
    public void A_player_in_the_volume_is_chased_above_the_escape_health_and_fled_at_it(float health, State expected)
    {
        var (room, dog) = Meet();
        dog.Health = health;
        dog.player = room.Player;

        // At 5.5 metres the player is within the volume but too far to be bitten, so the state
        // shows the choice between chase and escape and not an attack.
        PlayerAt(room, dog, 5.5f);
        room.Run(2);

        Assert.Equal(expected, dog.state);
    }

    [Fact]
    public void An_attacking_dog_flees_only_when_hurt_not_from_contacts()
    {
        var (room, dog) = Meet();
        PlayerAt(room, dog, 3);
        room.Run(2);
        // Health is lowered directly to 20, under the escape limit of 25, without a hit. The dog
        // goes on attacking through 20 frames of contact, and the next GetDamage makes it flee.
        dog.Health = 20;
        room.Run(20);
        Assert.Equal(State.Attack, dog.state);

        dog.Entity.Send("GetDamage", 10);
        Assert.Equal(State.Escape, dog.state);
        Assert.Equal(10, dog.Health);
    }

    [Fact]
    public void A_fleeing_dog_runs_beyond_the_player_then_regenerates_for_thirty_seconds_from_ten()
    {
        var (room, dog) = Meet();
        dog.Entity.Send("GetDamage", 90);
        Assert.Equal(State.Escape, dog.state);
        // The player stands aside, out of the volume, so no contact interrupts.
        room.Player.Position = new Vector3(0, 0.95f, -15);
        var t = 0;
        while (dog.state == State.Escape && t++ < 1000) room.Run(1);
        Assert.Equal(State.Regenerate, dog.state);
        Assert.True(Vector3.Distance(dog.Entity.Position, room.Player.Position) > 9, "it ran off beyond the player");

        // Some health may have been regained in the frames before, so it is set to 10 again to
        // time the whole recovery. Gaining 90 in 30 seconds is 3 a second on average, and the
        // checks at 29.8 and 30.2 seconds stand on either side of the end.
        dog.Health = 10;
        room.RunSeconds(29.8f);
        Assert.Equal(State.Regenerate, dog.state);
        room.RunSeconds(0.4f);
        Assert.Equal(State.Patrolling, dog.state);
        Assert.True(dog.Health >= 100);
    }

    [Fact]
    public void A_dead_dog_no_longer_notices_the_player_beside_it()
    {
        var (room, dog) = Meet();
        dog.Entity.Send("GetDamage", 200);
        // One frame is needed for the collider to go before the player is brought near.
        room.Run(1);
        PlayerAt(room, dog, 2);
        room.RunSeconds(2);
        Assert.Equal(State.Death, dog.state);
        Assert.Equal(0, Bites(room));
    }

    [Fact]
    public void A_dog_without_patrol_points_says_so_once_and_waits_until_the_player_comes()
    {
        var (room, dog) = Meet(change: t => t.Child("Dog")!.Get<Infernal_Dog_AI>()!.patrolWayPoints = []);
        var stood = dog.Entity.Position;

        // Two seconds of frames with one error show that the empty list is reported once. An
        // exactly equal position shows that the dog has not drifted in the meantime.
        room.RunSeconds(2);
        var line = Assert.Single(room.Errors);
        Assert.Contains("InfernalDog/Dog", line);
        Assert.Contains("patrolWayPoints", line);
        Assert.Equal(stood, dog.Entity.Position);

        PlayerAt(room, dog, 3);
        room.Run(2);
        Assert.Equal(State.Attack, dog.state);
    }

    [Fact]
    public void A_dog_hit_in_a_level_without_a_player_says_so_once_and_stands()
    {
        var (room, dog) = Meet(player: false);
        dog.Entity.Send("GetDamage", 10);

        room.RunSeconds(2);

        var line = Assert.Single(room.Errors);
        Assert.Contains("InfernalDog/Dog", line);
        Assert.Contains("\"Player\"", line);
        // The hit still moves the dog to Chase although there is nobody to chase, so the code for
        // that state has to cope with a missing player on each frame.
        Assert.Equal(State.Chase, dog.state);
    }

    [Fact]
    public void A_dog_whose_animator_has_no_states_says_so_once_and_still_patrols()
    {
        var (room, dog) = Meet(change: t => t.Child("Dog")!.Get<StateMachine>()!.graph = null);

        room.RunSeconds(3);

        var line = Assert.Single(room.Errors);
        Assert.Contains("animator", line);
        // Having moved more than a metre shows that patrolling does not depend on the animator's
        // states.
        Assert.True(Vector3.Distance(dog.Entity.Position, Vector3.Zero) > 1);
    }
}
