/*
 * Checks how dissolving scripts lower a material's power over time and what becomes of the object
 * at the end. Tests of a script on its own object build a DissolveRoom, wire the script in the
 * callback, start it by call, trigger, click or load, then run frames and read the material.
 * CollisionRoom is the stage for the script that dissolves whatever body enters its box. The
 * expected numbers rest on one relation: the slice falls by speed times elapsed time, and the
 * power is slice × 0.7833269 + 0.65.
 */
using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Levels.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Levels;

public class DissolveTests
{
    static void Wire(Dissolver d, Color edge) =>
        (d.dissolveShader, d.dissolveEmissionColor) = (Shader.Dissolve, edge);

    [Fact]
    public void A_call_sets_the_material_up_in_the_next_frame_and_the_power_falls_as_the_slice_does()
    {
        var edge = new Color(1f, 0.4f, 0.1f);
        var room = new DissolveRoom<DS>((d, r) => Wire(d, edge));
        room.Member.SS();
        // One frame takes up the request: the material is set up, dissolve turns true and starts
        // is false again.
        room.Run(1);

        var m = room.Material;
        Assert.Same(Shader.Dissolve, m.Shader);
        Assert.Equal(edge, m.GetColor(DissolveMaterial.EmissionColor));
        Assert.Equal(-0.05f, m.GetFloat(DissolveMaterial.EmissionThickness));
        var offset = m.GetTextureOffset(DissolveMaterial.Pattern);
        Assert.InRange(offset.X, 1f, 10f);
        Assert.InRange(offset.Y, 1f, 10f);
        Assert.True(room.Member.dissolve);
        Assert.False(room.Member.starts);

        room.Run(10);
        var slice = room.Member.sliceAmount;
        Assert.Equal(slice * 0.7833269f + 0.65f, room.Power);
        // Eleven frames have run, one above and ten here, and the first already counts as a step:
        // 11 × 0.02 s × 0.1 a second gives a slice of -0.022 and so a power of about 0.6328.
        Assert.Equal(-11 * 0.02f * 0.1f, slice, 1e-5f);
    }

    [Fact]
    public void Each_object_dissolves_its_own_material_so_a_copy_beside_it_stays_whole()
    {
        var room = new DissolveRoom<DS>((d, r) => Wire(d, Color.White));
        // Copied before the dissolve starts, so a material shared between the two would show the
        // dissolve shader on the copy as well.
        var copy = room.W.Copy(room.Thing);
        room.Member.SS();
        room.Run(5);
        Assert.NotSame(room.Material, copy.Get<MeshRenderer>()!.material);
        Assert.Same(Shader.Standard, copy.Get<MeshRenderer>()!.material!.Shader);
        Assert.False(copy.Get<MeshRenderer>()!.material!.HasProperty(DissolveMaterial.Power));
    }

    [Fact]
    public void The_same_seed_draws_the_same_pattern_offset()
    {
        // Each call builds a fresh room, so the seed is the one thing that differs between two
        // draws.
        Vector2 OffsetWith(int seed)
        {
            var room = new DissolveRoom<DS>((d, r) => Wire(d, Color.White), seed: seed);
            room.Member.SS();
            room.Run(1);
            return room.Material.GetTextureOffset(DissolveMaterial.Pattern);
        }

        Assert.Equal(OffsetWith(7), OffsetWith(7));
        Assert.NotEqual(OffsetWith(7), OffsetWith(8));
    }

    [Fact]
    public void A_request_withdrawn_in_the_same_frame_leaves_the_object_untouched()
    {
        var room = new DissolveRoom<DS>((d, r) => Wire(d, Color.White));
        room.Member.SS();
        room.Member.SSS();
        // A standing request is taken up within one frame, so twenty frames would reveal one that
        // was only delayed.
        room.Run(20);
        Assert.Same(Shader.Standard, room.Material.Shader);
        Assert.False(room.Member.dissolve);
        Assert.Empty(room.Powers);
    }

    [Fact]
    public void With_the_defaults_the_object_goes_on_the_first_frame_after_its_life_time_at_a_quarter_power()
    {
        var room = new DissolveRoom<DS>((d, r) => Wire(d, Color.White));
        room.Member.SS();
        var took = room.RunUntilGone(10f);
        Assert.True(room.Thing.IsGone);
        // After 5.1 s at 0.1 a second the slice is -0.51, and -0.51 × 0.7833269 + 0.65 is about
        // 0.2505, the quarter power checked below. A change to the default speed or life time
        // moves both numbers.
        Assert.InRange(took, 5.1f, 5.1f + 2 * GameWorlds.Dt);
        Assert.Equal(0.25f, room.Powers[^1], 0.005f);
        // The first recorded power already includes one step: the slice is -0.002, which gives
        // about 0.6484 and not 0.65.
        Assert.Equal(0.65f - 0.02f * 0.07833269f, room.Powers[0], 1e-5f);
    }

    [Fact]
    public void A_fast_dissolve_stops_under_the_threshold_and_the_object_stays_for_good()
    {
        var room = new DissolveRoom<DS>((d, r) => { Wire(d, Color.White); d.dissolveSpeed = 0.2f; });
        room.Member.SS();
        room.RunSeconds(10f);
        Assert.False(room.Thing.IsGone);
        Assert.False(room.Member.dissolve);
        // The power passes 0.2 when the slice reaches (0.2 - 0.65) / 0.7833269, about -0.574,
        // which takes 2.87 s at 0.2 a second. That is well before the default life time, so the
        // dissolve stops and the object is not removed.
        Assert.InRange(room.Member.RespawnTime, 2.85f, 2.9f);
        Assert.True(room.Power < 0.2f);
        // Two readings 49 entries apart are equal, so the power has stood still since the stop.
        Assert.Equal(room.Powers[^1], room.Powers[^50]);
    }

    /// <summary>The members that start by a call or with their object: whether they remove it, and whether <c>zvuk</c> is shown at the end.</summary>
    public static TheoryData<string, bool, bool?> StartedMembers => new()
    {
        { nameof(DS), true, null },
        { nameof(DS1), true, false },
        { nameof(DSAvto), true, true },
        { nameof(DSAvto1), false, true },
    };

    [Theory]
    [MemberData(nameof(StartedMembers))]
    public void Each_member_removes_its_object_or_leaves_it_and_switches_its_extra_object(string member, bool removed, bool? extraShown)
    {
        Entity? extra = null;
        void WireExtra(Dissolver d, World w)
        {
            Wire(d, Color.White);
            extra = w.CreateEntity("Extra");
            // The extra starts in the opposite state to the one expected at the end, hidden for
            // the DSAvto members and shown for DS1, so the final check proves that it was
            // switched.
            extra.SetActive(member.StartsWith("DSAvto", StringComparison.Ordinal) ? false : true);
        }

        Dissolver dissolver;
        Entity thing;
        Func<float, float> run;
        // The member arrives as a string, which cannot pick a generic argument, so each case names
        // its own type and hands back the same three values. The DSAvto cases make no call because
        // they start with their object. WireExtra has to run before zvuk is assigned, since it
        // creates the extra.
        switch (member)
        {
            case nameof(DS):
                { var r = new DissolveRoom<DS>((d, x) => Wire(d, Color.White)); r.Member.SS(); (dissolver, thing, run) = (r.Member, r.Thing, r.RunUntilGone); break; }
            case nameof(DS1):
                { var r = new DissolveRoom<DS1>((d, x) => { WireExtra(d, x.W); d.zvuk = extra; }); r.Member.SS(); (dissolver, thing, run) = (r.Member, r.Thing, r.RunUntilGone); break; }
            case nameof(DSAvto):
                { var r = new DissolveRoom<DSAvto>((d, x) => { WireExtra(d, x.W); d.zvuk = extra; }); (dissolver, thing, run) = (r.Member, r.Thing, r.RunUntilGone); break; }
            default:
                { var r = new DissolveRoom<DSAvto1>((d, x) => { WireExtra(d, x.W); d.zvuk = extra; }); (dissolver, thing, run) = (r.Member, r.Thing, r.RunUntilGone); break; }
        }

        // Twelve seconds is the limit, not the expected time: a member that leaves its object in
        // place uses all of it.
        run(12f);
        Assert.Equal(removed, thing.IsGone);
        if (extraShown is { } shown) Assert.Equal(shown, extra!.ActiveSelf);
        if (!removed)
        {
            Assert.False(dissolver.dissolve);
            // The life time has passed and the object is still there, so it was kept by the script
            // and not by a run that was too short.
            Assert.True(dissolver.RespawnTime > dissolver.LifeTime);
        }
    }

    [Fact]
    public void The_call_of_the_first_member_with_extras_switches_off_the_collider_it_names()
    {
        var room = new DissolveRoom<DS1>((d, r) =>
        {
            Wire(d, Color.White);
            d.zvuk1 = r.W.CreateEntity("Blocker");
            d.zvuk1.Add<BoxCollider>();
        });
        room.Member.SS();
        // Read with no frame in between, so the call itself has to disable the collider.
        Assert.False(room.Member.zvuk1!.Get<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_player_trigger_fires_once_for_the_player_only_and_plays_its_sound()
    {
        SoundSource? source = null;
        var clip = Sounds.Clip("flash", 2f);
        var room = new DissolveRoom<DVTriggerNOT>((d, r) =>
        {
            Wire(d, Color.White);
            source = r.W.Source("Flash");
            (d.source, d.flashLightClip) = (source, clip);
        }, walkerTag: "Monstr");

        room.WalkIn();
        Assert.False(room.Member.triggerEnter);
        Assert.False(room.Member.dissolve);
        // The walker leaves before its tag changes, so the next walk in is a fresh entry and not a
        // continued stay.
        room.WalkOut();

        room.Walker.Tag = "Player";
        room.WalkIn();
        Assert.True(room.Member.triggerEnter);
        Assert.True(room.Member.dissolve);
        Assert.Same(clip, source!.clip);
        Assert.True(source.IsPlaying);

        room.RunSeconds(12f);
        Assert.False(room.Thing.IsGone);
        Assert.False(room.Member.dissolve);
        // The slice is kept to compare after a second entry: if the trigger fired again, five more
        // frames would lower it.
        var stoppedAt = room.Member.sliceAmount;
        room.WalkOut();
        room.WalkIn();
        room.Run(5);
        Assert.Equal(stoppedAt, room.Member.sliceAmount);
    }

    [Fact]
    public void The_trigger_with_two_sounds_plays_the_second_from_its_start_and_swaps_them_as_the_player_walks_in()
    {
        SoundSource? first = null, second = null;
        var room = new DissolveRoom<DSTrigger>((d, r) =>
        {
            Wire(d, Color.White);
            (first, second) = (r.W.Source("Flash"), r.W.Source("Idle"));
            (d.source, d.flashLightClip, d.sourcee, d.flashLightClipp) = (first, Sounds.Clip("flash", 2f), second, Sounds.Clip("idle", 30f));
            d.zvuk = r.W.CreateEntity("Extra");
        });
        // The first frame runs the script's start, which sets the second sound going before anyone
        // walks in.
        room.Run(1);
        Assert.True(second!.IsPlaying);
        Assert.False(first!.IsPlaying);

        room.WalkIn();
        Assert.False(second.IsPlaying);
        Assert.True(first.IsPlaying);

        room.RunUntilGone(6f);
        Assert.True(room.Thing.IsGone);
        Assert.False(room.Member.zvuk!.ActiveSelf);
    }

    [Fact]
    public void The_plain_trigger_removes_its_object_after_its_life_time()
    {
        var room = new DissolveRoom<DVTriggerProsto>((d, r) =>
        {
            Wire(d, Color.White);
            (d.source, d.flashLightClip) = (r.W.Source("Flash"), Sounds.Clip("flash"));
            d.zvuk = r.W.CreateEntity("Extra");
        });
        room.WalkIn();
        var took = room.RunUntilGone(8f);
        Assert.True(room.Thing.IsGone);
        Assert.InRange(took, 5f, 5.2f);
        Assert.False(room.Member.zvuk!.ActiveSelf);
    }

    [Fact]
    public void A_click_after_the_dissolve_stopped_sets_it_up_again_with_a_new_offset_and_it_stops_in_that_frame()
    {
        // At 0.4 a second the power falls under 0.2 after about 1.44 s, so the three seconds run
        // below are enough to reach the stop.
        var room = new DissolveRoom<DVTest>((d, r) => { Wire(d, Color.White); d.dissolveSpeed = 0.4f; });
        // The button is held for one frame and released for the next because the script reacts to
        // the release. Setting mouseOver by hand keeps the pointer's position out of this test.
        void Click()
        {
            room.Member.mouseOver = true;
            room.W.Input.ButtonDown(0);
            room.Run(1);
            room.W.Input.ButtonUp(0);
            room.Run(1);
        }

        room.Run(5);
        Assert.False(room.Member.dissolve);
        Click();
        Assert.True(room.Member.dissolve);
        var firstOffset = room.Material.GetTextureOffset(DissolveMaterial.Pattern);

        room.RunSeconds(3f);
        Assert.False(room.Member.dissolve);
        var slice = room.Member.sliceAmount;
        var respawn = room.Member.RespawnTime;

        // The slice is not reset by the new set-up, so the power begins under the threshold: the
        // release frame draws a new offset, adds one Dt and one step, and stops at once.
        Click();
        Assert.NotEqual(firstOffset, room.Material.GetTextureOffset(DissolveMaterial.Pattern));
        Assert.False(room.Member.dissolve);
        Assert.Equal(respawn + GameWorlds.Dt, room.Member.RespawnTime, 1e-5f);
        Assert.True(room.Member.sliceAmount < slice);
    }

    [Fact]
    public void A_release_of_the_left_button_with_the_pointer_on_the_object_starts_it_and_one_elsewhere_does_not()
    {
        var room = new DissolveRoom<DVTest>((d, r) => { Wire(d, Color.White); r.Thing.Get<BoxCollider>()!.IsTrigger = false; });
        var w = room.W;
        // The pointer gets a frame of its own before the button goes down, so that mouseOver is up
        // to date when the release comes.
        void ClickAt(Vector2 at)
        {
            w.Input.SetPointer(at);
            room.Run(1);
            w.Input.ButtonDown(0);
            room.Run(1);
            w.Input.ButtonUp(0);
            room.Run(1);
        }

        ClickAt(new Vector2(40, 40));
        Assert.False(room.Member.mouseOver);
        Assert.False(room.Member.dissolve);

        ClickAt(new Vector2(w.Screen.Width / 2, w.Screen.Height / 2));
        Assert.True(room.Member.mouseOver);
        Assert.True(room.Member.dissolve);
    }

    /// <summary>
    /// Stage for the script that dissolves the bodies entering its trigger box. Body makes a
    /// visitor outside the box, Enter moves it in, and PowerOf reads the visitor's own material,
    /// since that is the one the script changes.
    /// </summary>
    sealed class CollisionRoom
    {
        public readonly World W = GameWorlds.New();
        public readonly DissolveOnCollision Eater;
        public readonly MeshRenderer EaterLook;

        public CollisionRoom(bool checkForTag, string? objectTag = null)
        {
            var e = new Entity("Eater") { LocalPosition = new Vector3(0, 1, 0) };
            EaterLook = e.Add<MeshRenderer>();
            var box = e.Add<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector3(2, 2, 2), true);
            Eater = e.Add<DissolveOnCollision>();
            (Eater.dissolveShader, Eater.checkForTag, Eater.objectTag) = (Shader.Dissolve, checkForTag, objectTag);
            // Attached last, so the script starts with its collider, shader and tag settings in
            // place.
            W.Attach(e);
            W.Run(1);
        }

        /// <summary>
        /// The body appears at x = -6 while the box spans -1 to 1, and one frame runs there, so it
        /// is known to be outside before Enter moves it. The fixed pattern offset (3, 4) lets a
        /// test see whether the script replaces it.
        /// </summary>
        public Entity Body(string name, string? tag)
        {
            var b = new Entity(name) { Tag = tag, LocalPosition = new Vector3(-6, 1, 0) };
            b.Add<MeshRenderer>().material!.SetTextureOffset(DissolveMaterial.Pattern, new Vector2(3, 4));
            b.Add<CharacterController>().Height = 1.2f;
            W.Attach(b);
            W.Run(1);
            return b;
        }

        /// <summary>
        /// Puts the body at the centre of the box in one jump, then runs three frames so the entry
        /// can be noticed and acted on.
        /// </summary>
        public void Enter(Entity b)
        {
            b.Position = new Vector3(0, 1, 0);
            W.Run(3);
        }

        public static float PowerOf(Entity b) => b.Get<MeshRenderer>()!.material!.GetFloat(DissolveMaterial.Power);
    }

    [Fact]
    public void Without_a_tag_the_body_that_came_in_last_dissolves_on_from_the_current_slice()
    {
        var room = new CollisionRoom(checkForTag: false);
        var first = room.Body("First", null);
        room.Enter(first);
        // Two seconds bring the slice to about -0.2, so starting again from zero for the second
        // body would give a clearly different power.
        room.W.RunSeconds(2f);
        var second = room.Body("Second", null);
        room.Enter(second);
        var slice = room.Eater.sliceAmount;
        room.W.Run(1);

        Assert.Same(second, room.Eater.collidedObject);
        // One frame has run since the slice was read, hence the extra 0.002, which is 0.02 s × 0.1
        // a second. The offset checked next is still the body's own, so this script draws no
        // random one.
        Assert.Equal((slice - 0.002f) * 0.7833269f + 0.65f, CollisionRoom.PowerOf(second), 1e-4f);
        Assert.Equal(new Vector2(3, 4), second.Get<MeshRenderer>()!.material!.GetTextureOffset(DissolveMaterial.Pattern));
    }

    [Fact]
    public void With_a_tag_only_that_body_counts_it_loses_the_tag_and_the_eater_hides_and_stops_listening()
    {
        var room = new CollisionRoom(checkForTag: true, objectTag: "Burn");
        var other = room.Body("Other", "Player");
        room.Enter(other);
        Assert.False(room.Eater.collided);

        var target = room.Body("Target", "Burn");
        room.Enter(target);
        Assert.True(room.Eater.collided);
        Assert.Same(target, room.Eater.collidedObject);
        // With the tag gone, comparing it must simply answer false; the last check makes sure that
        // none of this logged an error.
        Assert.Null(target.Tag);
        Assert.False(target.CompareTag("Burn"));
        Assert.False(room.EaterLook.Enabled);
        Assert.False(room.Eater.Entity.Get<BoxCollider>()!.Enabled);
        Assert.DoesNotContain(room.W.Log.Lines, l => l.Level >= Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void The_eaten_body_loses_its_collider_under_the_lower_threshold_and_only_the_eater_goes()
    {
        var room = new CollisionRoom(checkForTag: false);
        var body = room.Body("Body", null);
        room.Enter(body);
        var frames = 0;
        // The frame limit makes the test fail on the next check, and not hang, if the eater is
        // never removed.
        while (!room.Eater.Entity.IsGone && frames < 1000)
        {
            room.W.Run(1);
            frames++;
        }
        Assert.True(room.Eater.Entity.IsGone);
        // A power of -0.1 needs a slice of -0.75 / 0.7833269, about -0.957, so roughly 9.57 s at
        // 0.1 a second. The count begins after Enter's three frames, and the range leaves room for
        // them.
        Assert.InRange(frames * GameWorlds.Dt, 9.4f, 9.7f);
        Assert.False(body.IsGone);
        Assert.False(body.Get<CharacterController>()!.Enabled);
        Assert.True(CollisionRoom.PowerOf(body) < -0.1f);
    }

    [Fact]
    public void At_load_the_dissolve_runs_on_the_material_as_it_is_and_stops_under_minus_a_half()
    {
        // This script does not set the material up, so the room has to give it one that already
        // uses the dissolve shader.
        var room = new DissolveRoom<DissolveOnSceneLoad>((d, r) => r.Renderer.material = new Material(Shader.Dissolve));
        // A power of -0.5 needs a slice of about -1.468, reached after 14.68 s at 0.1 a second.
        // The two checks at 14.5 s and 14.9 s stand on either side of that moment.
        room.RunSeconds(14.5f);
        Assert.True(room.Member.dissolve);
        room.RunSeconds(0.4f);
        Assert.False(room.Member.dissolve);
        Assert.InRange(room.Power, -0.51f, -0.5f);
        room.RunSeconds(2f);
        Assert.False(room.Thing.IsGone);
        Assert.Same(Shader.Dissolve, room.Material.Shader);
    }
}
