/*
 * Follows a lock container from choosing its activator to opening. Two tests place crumbs tagged
 * "Player" ahead of the real player in the scene and look at which entity the container takes. The
 * other two give it a safe template and check that view and buttons come back, once when the
 * puzzle cannot start and once when it is unlocked. Rigs are set up before the first frames run,
 * as the container picks its activator during them.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Player.Container;

/// <summary>Who the container takes for the player, and what it gives back when there is no player to hand a puzzle to.</summary>
public class PlayerRootTests
{
    /// <summary>A bread-crumb trail under an untagged object beside the container, placed first in the scene, its crumbs tagged like the player.</summary>
    static Entity CrumbTrail(World w, Vector3 at)
    {
        var trail = new Entity("Trail") { LocalPosition = at };
        w.Attach(trail);
        // Moving the trail to the front makes its crumbs the first tagged entities that a search
        // in scene order meets.
        trail.SetSiblingIndex(0);
        for (var i = 0; i < 3; i++)
        {
            var crumb = new Entity($"Crumb{i}") { Tag = "Player", LocalPosition = new Vector3(0, 0, i * 0.5f) };
            var c = crumb.Add<SphereCollider>();
            c.IsTrigger = true;
            w.Attach(crumb, trail);
        }
        return trail;
    }

    [Fact]
    public void The_player_is_the_object_carrying_the_player_kit_not_a_crumb_tagged_like_it_beside_the_container()
    {
        // The player starts outside the trigger, so a true activatorDetected could only come from
        // the crumbs.
        var rig = new LockRig(startInside: false);
        rig.Player.Add<FirstPersonPlayer>();
        var trail = CrumbTrail(rig.W, new Vector3(0.5f, 1, 0));
        rig.W.Run(2);

        Assert.Same(rig.Player, rig.Container.activator);
        // The crumbs lie inside the container's trigger, yet the player is not in range.
        Assert.False(rig.Container.activatorDetected);
        Assert.All(trail.Children, c => Assert.Equal("Player", c.Tag));
    }

    [Fact]
    public void Without_the_player_kit_the_tagged_root_is_still_found()
    {
        var rig = new LockRig();
        // Without a FirstPersonPlayer the tag decides, and the first match in scene order wins:
        // Crumb0, even at 30 units away and although it is a child of the trail.
        CrumbTrail(rig.W, new Vector3(30, 0, 0));
        rig.W.Run(1);
        Assert.NotSame(rig.Player, rig.Container.activator);
        Assert.Equal("Crumb0", rig.Container.activator!.Name);
    }

    [Fact]
    public void Activate_while_the_player_is_hidden_gives_back_the_view_and_all_three_buttons()
    {
        var rig = new LockRig();
        var template = SafeTemplates.Build<ZorvsafeLock>(rig.W, 30, 70);
        template.requiredTool = "";
        rig.Container.lockobj = template.Entity;
        rig.W.Run(2);
        // Hidden after the container's first frames, so Activate finds its player inactive and has
        // to undo the hand-over.
        rig.Player.SetActive(false);

        rig.Container.Activate();

        Assert.Equal([true, true, true, true], rig.View);
        Assert.Empty(rig.W.FindAll<ZorvsafeLock>());
        Assert.True(rig.Box.ActiveSelf);
    }

    [Theory]
    [InlineData(typeof(ZorvsafeLock))]
    [InlineData(typeof(ZorvsafeLock1))]
    public void A_scene_binding_calls_Unlock_on_either_safe_and_the_container_opens(Type kind)
    {
        // Makes the container call its own AnimateContainer when its functions are activated, as a
        // binding in a scene would.
        var rig = new LockRig(configure: c => c.activateFunctions.Add(new ActivateFunctions { reciever = c.Entity, functionName = "AnimateContainer" }));
        Entity template = kind == typeof(ZorvsafeLock)
            ? SafeTemplates.Build<ZorvsafeLock>(rig.W, 30, 70).Entity
            : SafeTemplates.Build<ZorvsafeLock1>(rig.W, 30, 70).Entity;
        // SafeDial is the type both safes share, so one lookup serves either kind.
        template.Get<SafeDial>()!.requiredTool = "";
        rig.Container.lockobj = template;
        rig.W.Run(2);
        rig.Tap();
        // The container runs a copy, so the template is ruled out and the active one that remains
        // is the puzzle in play.
        var safe = rig.W.FindAll<SafeDial>().Single(s => s.Entity.ActiveInScene && s.Entity != template);

        // CallBound finds the method by name at run time, so renaming Unlock would break scene
        // bindings without a compile error.
        Assert.True(safe.Entity.CallBound("Unlock"));
        // Unlocking takes time to finish; after this wait the puzzle is gone and the player is
        // back.
        rig.W.RunSeconds(1.2f);

        Assert.False(rig.Container.locked);
        Assert.True(safe.Entity.IsGone);
        Assert.True(rig.Player.ActiveSelf);
        Assert.Equal([true, true, true, true], rig.View);
    }
}
