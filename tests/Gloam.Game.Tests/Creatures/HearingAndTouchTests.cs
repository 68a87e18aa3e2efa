using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Creatures.Sensors;
using Gloam.Kits.Sensors;
using Gloam.Game.Tests.Creatures.Support;

namespace Gloam.Game.Tests.Creatures;

public class HearingAndTouchTests
{
    /// <summary>A player whose controller moves at a set speed every frame.</summary>
    sealed class Walker : Component
    {
        public float speed;

        /// <summary>
        /// Scaling by the frame's time makes speed a rate in units per second, the quantity the
        /// loudness depends on.
        /// </summary>
        protected override void FrameStep() => Entity.Get<CharacterController>()!.Move(new Vector3(speed * World.Time.Delta, 0, 0));
    }

    /// <summary>
    /// The rows fit (10 - distance), not below 0, times a speed factor of 0 at rest, 0.5 at 2.5 and
    /// 1 from 5 upwards. At distance 5 and speed 2.5 that is 5 * 0.5 = 2.5, and speed 8 is no
    /// louder than 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 10f)]
    [InlineData(0f, 8f, 10f)]
    [InlineData(0.1f, 5f, 9.9f)]
    [InlineData(5f, 5f, 5f)]
    [InlineData(5f, 2.5f, 2.5f)]
    [InlineData(12f, 5f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void The_players_loudness_is_the_distance_falloff_times_the_speed_curve(float distance, float speed, float expected)
    {
        var a = new Arena().Floor().AddPlayer(0, 0);
        a.Player!.Add(new Walker { speed = speed });
        a.Load();
        // The controller has to have moved before there is a speed to hear.
        a.Run(2);
        var p = a.Player.Get<PlayerAudioSensorDataProvider>()!;

        // The listening point is taken from where the player is now, so the ground it has walked
        // does not alter the distance.
        var volume = p.GetVolume(a.Player.Position + new Vector3(0, 0, distance));

        Assert.Equal(expected, volume, 3);
    }

    [Fact]
    public void Without_a_controller_the_player_is_silent()
    {
        var a = new Arena().Floor();
        var e = new Entity("Quiet");
        var p = e.Add<PlayerAudioSensorDataProvider>();
        a.Add(e).Load();
        Assert.Equal(0f, p.GetVolume(e.Position));
    }

    sealed class Loud : AudioSensorDataProvider
    {
        public float volume;

        /// <summary>
        /// The position is ignored, so a test controls loudness directly and distance plays no
        /// part.
        /// </summary>
        public override float GetVolume(Vector3 position) => volume;
    }

    static (Arena a, AudioSensor ear, List<(string who, double at)> heard, Loud[] loud) Ear(int providers)
    {
        var a = new Arena().Floor();
        var ear = new Entity("Ear") { LocalPosition = new Vector3(0, 1, 0) };
        var ball = ear.Add<SphereCollider>();
        (ball.IsTrigger, ball.Radius) = (true, 5f);
        var sensor = ear.Add<AudioSensor>();
        a.Add(ear);
        var loud = new Loud[providers];
        for (var i = 0; i < providers; i++)
        {
            // At z = 20 the noises load well outside the ear's radius of 5.
            var e = new Entity("Noise" + i) { LocalPosition = new Vector3(i, 1, 20) };
            e.Add<SphereCollider>().Radius = 0.2f;
            loud[i] = e.Add(new Loud { volume = 20 }) as Loud ?? throw new InvalidOperationException();
            a.Add(e);
        }
        var heard = new List<(string, double)>();
        // Listening starts before Load so that the first detection is recorded too.
        sensor.onDetected.AddListener(p => heard.Add((p.Entity.Name, a.W.Time.SinceStart)));
        a.Load();
        // Now within about a unit or so of the ear, the noises enter its trigger and become
        // providers to poll.
        for (var i = 0; i < providers; i++) loud[i].Entity.Position = new Vector3(i, 1, 1);
        a.Run(1);
        return (a, sensor, heard, loud);
    }

    [Fact]
    public void Loud_providers_are_reported_one_a_frame_then_the_sensor_rests_a_third_of_a_second()
    {
        var (a, _, heard, loud) = Ear(2);
        // Just too quiet to be reported, yet still in the list, so it goes on taking its turn in
        // the poll.
        loud[1].volume = 9.99f;
        a.RunSeconds(2f);

        var times = heard.Where(h => h.who == "Noise0").Select(h => h.at).ToList();
        Assert.True(times.Count >= 4, $"heard {times.Count} times");
        Assert.DoesNotContain(heard, h => h.who == "Noise1");
        // One round is a frame of 0.02 s for each of the two providers plus the 0.3 s rest, 0.34 s
        // between reports of the same noise.
        for (var i = 1; i < times.Count; i++) Assert.Equal(0.02 * 2 + 0.3, times[i] - times[i - 1], 2);
    }

    [Fact]
    public void Switching_the_ear_off_stops_the_poll_and_a_removed_provider_leaves_the_list()
    {
        var (a, ear, heard, loud) = Ear(1);
        a.RunSeconds(0.5f);
        ear.Enabled = false;
        var before = heard.Count;
        Assert.True(before > 0);
        a.RunSeconds(1f);
        Assert.Equal(before, heard.Count);

        // The noise is removed while the ear is off, so the list must hold no leftover when
        // polling resumes.
        a.W.Remove(loud[0].Entity);
        a.Run(1);
        ear.Enabled = true;
        a.RunSeconds(1f);
        Assert.Equal(before, heard.Count);
        Assert.Empty(ear.dataProviders);
    }

    [Fact]
    public void A_touch_provider_with_two_colliders_starts_once_and_ends_at_the_first_exit()
    {
        var a = new Arena().Floor();
        var skin = new Entity("Skin") { LocalPosition = new Vector3(0, 1, 0) };
        var ball = skin.Add<SphereCollider>();
        (ball.IsTrigger, ball.Radius) = (true, 1f);
        var touch = skin.Add<TouchSensor>();
        a.Add(skin);
        var toucher = new Entity("Toucher") { LocalPosition = new Vector3(10, 1, 0) };
        var first = toucher.Add<SphereCollider>();
        first.Radius = 0.2f;
        // The second collider sits 1.5 to the right of the first, which lets one leave the skin
        // while the other is inside.
        var second = toucher.Add<SphereCollider>();
        (second.Radius, second.Center) = (0.2f, new Vector3(1.5f, 0, 0));
        toucher.Add<TouchSensorDataProvider>();
        a.Add(toucher);
        var events = new List<string>();
        touch.onTouchStart.AddListener(_ => events.Add("start"));
        touch.onTouchEnd.AddListener(_ => events.Add("end"));
        a.Load();

        // The centres are now at x = -0.5 and 1, both closer than the summed radii of 1.2, so two
        // colliders overlap but one start is raised.
        toucher.Position = new Vector3(-0.5f, 1, 0);
        a.Run(2);
        Assert.Equal(["start"], events);
        // The first centre is at -1.5, outside, and the second at 0, still inside. The first exit
        // already ends the touch and empties the list.
        toucher.Position = new Vector3(-1.5f, 1, 0);
        a.Run(2);
        Assert.Equal(["start", "end"], events);
        Assert.Empty(touch.providers);
    }
}
