/*
 * Covers the ways out of an open safe and what the player finds in place on the way in. Most tests
 * open a safe through a LockRig, then give up or solve it and check that the player, container,
 * camera and HUD buttons are back. While a safe is open the player and the box are inactive, and
 * leaving has to restore both whether or not the lock was solved. The remaining tests check where
 * a self-placing safe stands and where its hint is drawn.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Rendering;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Safe;

public class LeavingTests
{
    /// <summary>
    /// Clicks the spot where the give-up button lies. Press and release each get a frame of their
    /// own, so that the interface sees both changes.
    /// </summary>
    static void GiveUp(World w)
    {
        w.Input.SetPointer(new Vector2(50, 25));
        w.Input.ButtonDown(0);
        w.Run(1);
        w.Input.ButtonUp(0);
        w.Run(1);
    }

    public static TheoryData<string> Safes => new() { nameof(ZorvsafeLock), nameof(ZorvsafeLock1) };

    /// <summary>
    /// Hides the generic SafeRig behind one shape so that a theory can choose the lock type by
    /// name. The safe comes back as a function because opening the container again replaces it, and
    /// a stored reference would still point at the one that is gone.
    /// </summary>
    static (LockRig Lock, Func<SafeDial> Safe, Action Open) Rig(string kind, int[] sequence)
    {
        if (kind == nameof(ZorvsafeLock))
        {
            var r = new SafeRig<ZorvsafeLock>(sequence);
            return (r.Lock, () => r.Safe, r.Open);
        }
        var r1 = new SafeRig<ZorvsafeLock1>(sequence);
        return (r1.Lock, () => r1.Safe, r1.Open);
    }

    [Theory]
    [MemberData(nameof(Safes))]
    public void Giving_up_brings_the_player_camera_and_container_back_still_locked_and_a_new_tap_opens_a_new_safe(string kind)
    {
        var (rig, safe, open) = Rig(kind, [30]);
        var first = safe();
        Assert.False(rig.Player.ActiveSelf);
        Assert.False(rig.Box.ActiveSelf);
        GiveUp(rig.W);
        rig.W.Run(1);
        Assert.True(first.IsGone);
        Assert.True(rig.Player.ActiveSelf);
        Assert.True(rig.Box.ActiveSelf);
        Assert.True(rig.Container.Enabled);
        Assert.True(rig.Eye.Enabled);
        // The pause, camcorder and joystick buttons answer again: the HUD is never left dead.
        Assert.Equal([true, true, true, true], rig.View);
        Assert.True(rig.Container.locked);
        // Giving up must not run the container's activate functions, so the probe has recorded
        // nothing.
        Assert.Empty(rig.Probe.Calls);
        rig.W.Run(2);
        // The container has to detect the player again before a new tap can open it, which is why
        // frames run between leaving and reopening.
        Assert.True(rig.Container.activatorDetected);
        open();
        Assert.NotSame(first, safe());
        Assert.False(rig.Player.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Safes))]
    public void A_solved_safe_opens_its_container_with_the_clip_and_sound_and_leaves(string kind)
    {
        var (rig, safe, _) = Rig(kind, [95]);
        // The dial starts at 100, so 95 is five numbers, or 18 degrees, to the left. It is the
        // only number in the sequence, so reaching it solves the safe.
        var s = safe();
        while (s.NumberUnderMark != 95) s.DialLeft(1);
        rig.W.Run(1);
        Assert.Equal(2, s.lockState);
        // The container opens one second after the solve, and the extra 0.02 s carries the run
        // past that moment.
        rig.W.RunSeconds(1.02f);
        Assert.Equal(["Box.Open"], rig.Probe.Calls);
        Assert.True(rig.Box.ActiveSelf);
        Assert.Contains("opened", rig.Ear.Clips);
        Assert.Equal([true, true, true, true], rig.View);
        Assert.True(rig.Player.ActiveSelf);
        rig.W.Run(1);
        Assert.True(s.IsGone);
    }

    [Fact]
    public void A_safe_without_a_combination_is_one_error_at_start_and_never_opens_by_itself()
    {
        var rig = new SafeRig<ZorvsafeLock>([]);
        // Turning far both ways gives the safe every chance to finish. With no numbers to match,
        // lockState must stay at 1 and the container locked, yet giving up still has to work.
        for (var i = 0; i < 400; i++) rig.Safe.DialLeft(1);
        for (var i = 0; i < 400; i++) rig.Safe.DialRight(1);
        rig.Lock.W.RunSeconds(2);
        Assert.Equal(1, rig.Lock.W.Log.Count(LogLevel.Error));
        Assert.True(rig.Lock.W.Log.Contains("has no combination", LogLevel.Error));
        Assert.Equal(1, rig.Safe.lockState);
        Assert.True(rig.Lock.Container.locked);
        GiveUp(rig.Lock.W);
        Assert.True(rig.Lock.Player.ActiveSelf);
    }

    [Fact]
    public void The_safe_that_places_itself_stands_before_the_players_camera_whatever_camera_is_main()
    {
        var rig = new LockRig();
        // A decoy that carries the main camera tag but stands far away. A safe placed by that tag
        // would end up near (50, 50, 50) and not before the player.
        var other = rig.W.CreateEntity("Cctv");
        other.Tag = Camera.MainTag;
        other.LocalPosition = new Vector3(50, 50, 50);
        other.Add<Camera>();
        // A yaw of 90 degrees turns the view along +X, so the safe is expected 2 units further on
        // X with Z unchanged, and its own forward points to -X.
        rig.Eye.Entity.LocalRotation = Engine.Maths.MathX.Euler(0, 90, 0);
        var template = SafeTemplates.Build<ZorvsafeLock1>(rig.W, 30);
        template.requiredTool = "";
        rig.Container.lockobj = template.Entity;
        rig.W.Run(2);
        var eye = rig.Eye.Entity.Position;
        rig.Tap();
        rig.W.Run(1);
        var safe = rig.W.FindAll<ZorvsafeLock1>().Single(s => s.Entity.ActiveInScene);
        Assert.Same(rig.Eye, safe.PlayerCamera);
        Assert.Equal(eye.X + 2, safe.Entity.Position.X, 3);
        Assert.Equal(eye.Z, safe.Entity.Position.Z, 3);
        // It faces the eye, so its own camera sees its face, and the pointer ray starts there.
        Assert.Equal(-1f, safe.Entity.Forward.X, 3);
        // The var pattern matches whatever the call returns and only names the screen point, so
        // that its X and Y can be used in the same expression.
        rig.W.Input.SetPointer(safe.cameraObject!.WorldToScreenPoint(safe.hotspot) is var p ? new Vector2(p.X, p.Y) : default);
        rig.W.RunSeconds(0.5f);
        Assert.Equal(safe.hotspot.Y, safe.stethoscope!.Position.Y, 2);
        Assert.True(safe.Entity.Get<Engine.Audio.SoundSource>()!.Volume > 0.5f);
    }

    [Theory]
    [InlineData(nameof(ZorvsafeLock1), ZorvsafeLock1.TouchHint)]
    [InlineData(nameof(ZorvsafeLock), "Listen for the click")]
    public void The_hint_for_touch_controls_runs_along_the_bottom_under_the_give_up_button(string kind, string hint)
    {
        // Rig takes no configure step, so the safe that needs its own description texts is built
        // by the local function below.
        var (rig, safe, _) = kind == nameof(ZorvsafeLock)
            ? Rig2()
            : Rig(kind, [30]);
        Assert.Equal(["Abort", hint], rig.Texts());
        var label = rig.W.Ui.Commands.Single(c => c.Text == hint);
        // The hint fills a strip 100 high across the whole width, its top edge at the screen
        // height minus 100.
        Assert.Equal(new Engine.Maths.Rect(0, rig.W.Screen.Height - 100, rig.W.Screen.Width, 100), label.Rect);
        Assert.NotNull(safe());

        static (LockRig, Func<SafeDial>, Action) Rig2()
        {
            var r = new SafeRig<ZorvsafeLock>([30], configure: s =>
            {
                s.descriptionMobile = "Listen for the click";
                s.description = "desktop";
            });
            return (r.Lock, () => r.Safe, r.Open);
        }
    }
}
