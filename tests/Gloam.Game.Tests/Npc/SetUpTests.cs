/*
 * Checks what an NPC prepares for itself when its scene loads, the values its records start with,
 * and the tools that edit a waypoint group. The set-up tests configure an NPC before Load, since
 * that is when its components, target, warnings and clip settings come about, and then read the
 * entity and the world's log. The defaults test needs no world: it creates the records and
 * components directly. The waypoint tests call the tools on a loaded NPC and follow the group
 * object through adding, removing and renaming.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;
using Gloam.Game.Npc;

namespace Gloam.Game.Tests.Npc;

public class SetUpTests
{
    /// <summary>
    /// Nothing but the NPC is in the arena, so it finds no player to take as target. It must add
    /// its own sound source, trigger sphere and agent, warn, and then run 10 frames without logging
    /// an error.
    /// </summary>
    [Fact]
    public void A_bare_npc_gets_its_parts_and_warns_about_what_it_lacks_and_the_scene_plays_on()
    {
        var arena = new NpcArena();
        var npc = arena.AddNpc(Vector3.Zero, bare: true, name: "Bare");
        arena.Load();
        arena.Run(10);

        var e = npc.Entity;
        Assert.NotNull(e.Get<SoundSource>());
        var sphere = Assert.IsType<SphereCollider>(e.Get<SphereCollider>());
        Assert.True(sphere.IsTrigger);
        // The sphere takes its radius from goIdleRadius, 20 by default.
        Assert.Equal(20f, sphere.Radius);
        var agent = Assert.IsType<NavigationAgent>(e.Get<NavigationAgent>());
        // These are the defaults of patrolSpeed, rotationSpeed, arrivalDistance and
        // AiAcceleration, carried over to the agent.
        Assert.Equal((2.5f, 120f, 1.5f, 8f), (agent.Speed, agent.TurningSpeed, agent.StoppingDistance, agent.Acceleration));
        var log = arena.World.Log;
        Assert.True(log.Contains("You forgot to assign a target transform to your AI: Bare", LogLevel.Warning));
        Assert.True(log.Contains("You did not assign the view's obstruction layer for AI: Bare", LogLevel.Warning));
        // The warning about the target's layer names the target, so it stays out while there is
        // none.
        Assert.False(log.Contains("unique layer"));
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void Set_up_takes_the_player_as_target_and_names_it_in_the_layer_warning()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -30));
        // A new record has all its layers at 0, which counts as unassigned. The target is left
        // unset too, so that set-up has to find the player.
        var npc = arena.AddNpc(Vector3.Zero, n => n.layers = new layergroup(), name: "Watcher");
        arena.Load();
        Assert.Same(arena.Player, npc.generalParameters.target);
        Assert.True(arena.World.Log.Contains("You did not assign a unique layer for the target: Player, in AI: Watcher", LogLevel.Warning));
    }

    /// <summary>
    /// The order of the children matters here: the muzzle is attached first and the model second,
    /// and the NPC must still find the clip player on the model. Both are attached before Load, as
    /// set-up looks through the children then.
    /// </summary>
    [Fact]
    public void Clips_take_their_wrap_and_speed_and_the_first_child_named_as_the_muzzle_swaps_the_roles()
    {
        var arena = new NpcArena();
        var npc = arena.AddNpc(Vector3.Zero, n =>
        {
            n.animations.idleAnim = NpcArena.Clips("Idle");
            n.animations.meleeAttackAnim = NpcArena.Clips("Strike");
            n.animations.retreatAnim = NpcArena.Clip("Run");
            n.animationParameters.meleeAnimSpeed = 1.5f;
        }, bare: true);
        var muzzle = new Engine.Core.Entity(NpcBody.MuzzleName);
        muzzle.SetParent(npc.Entity, false);
        var model = new Engine.Core.Entity("Model");
        // With playOnEnable off, the Idle clip found playing at the end was started by the NPC and
        // not by the player itself.
        model.Add(new ClipPlayer { playOnEnable = false });
        model.SetParent(npc.Entity, false);
        arena.Load();
        var player = model.Get<ClipPlayer>()!;
        Assert.Equal(ClipWrap.Loop, player["Idle"]!.Wrap);
        // A blow plays once at the speed set above, while idling and running loop.
        Assert.Equal((ClipWrap.Once, 1.5f), (player["Strike"]!.Wrap, player["Strike"]!.Speed));
        Assert.Equal(ClipWrap.Loop, player["Run"]!.Wrap);
        Assert.True(player.IsPlaying("Idle"));
    }

    /// <summary>
    /// Each tuple lists the expected values in the order of the fields beside it, so a new field
    /// needs an entry on both sides. A changed default fails here even if no behaviour test notices
    /// it.
    /// </summary>
    [Fact]
    public void The_records_hold_their_defaults()
    {
        var n = new navmov();
        Assert.Equal((2.5f, 5f, 2f, 120f, 8f, 1.5f, 6f), (n.patrolSpeed, n.chasingSpeed, n.jumpSpeed, n.rotationSpeed, n.AiAcceleration, n.arrivalDistance, n.lookAtSpeed));
        Assert.Equal(new Vector3(0, 0, 5), n.viewSphereCenter);
        Assert.Equal((5f, 20f, 12f, 12f, 10f, 2f, 10f), (n.viewSphereRadius, n.goIdleRadius, n.hearingDistance, n.alertDistance, n.wanderingRadius, n.wanderingIdleInterval, n.retreatDistance));
        var g = new general();
        Assert.Equal((100f, false, 10f, true, false, "", ""), (g.botHealth, g.canRetreat, g.retreatHealth, g.canAlert, g.canHear, g.MessageTargetOnDeath, g.MessageAiOnDeath));
        Assert.Equal((2f, new Vector3(0.5f, 0.5f, 0.5f)), (g.disappearDelay, g.leaveGoOffset));
        var m = new meleeA();
        Assert.Equal(("SubtractHealth", 1f, 1f, false), (m.damageMethodName, m.damageTimeNormalized, m.meleeAttacksInterval, m.forceMeleeConclude));
        Assert.Empty(m.meleeAttackDamage);
        var r = new rangedA();
        Assert.Equal((20f, 0.5f, 1f, 10f, 10, 5f, 2.5f), (r.projectileVelocity, r.projectileLaunchTime, r.rangedAttackInterval, r.rangedProjectileDamage, r.reloadTimes, r.shootDistance, r.projectileDestructionTime));
        Assert.Equal(("SubtractHealth", 10f, 2f), (r.damageMethodName, r.decalsDestructionTime, r.projImpactFxDestTime));
        var l = new layergroup();
        Assert.Equal((0, 0, 0), (l.targetUniqueLayer, l.viewObstructionLayer, l.CompanionUniqueLayer));
        var p = new animpara();
        Assert.Equal((1f, 0.3f, 1f, 0.3f, 0.3f), (p.idleAnimSpeed, p.idleBlendingTime, p.deathAnimSpeed, p.deathBlendingTime, p.jumpBlendTime));
        var v = new soundpara();
        Assert.Equal((10f, 1f, 1f), (v._maxDistance, v.idleVolume, v.jumpVolume));
        var e = new AdvancedAiEnemy();
        Assert.Equal((AdvancedAiEnemy.attackM.Melee, AdvancedAiEnemy.intelMode.Stupid, AdvancedAiEnemy.patmode.In_Place, "WP_Group1"), (e.attackMode, e.intelligenceMode, e.patrolMode, e.waypointsGroup));
        // The numbers behind the names are pinned as well, so putting the members in another order
        // fails.
        Assert.Equal((0, 1, 2), ((int)AdvancedAiEnemy.attackM.Melee, (int)AdvancedAiEnemy.attackM.Ranged, (int)AdvancedAiEnemy.attackM.Melee_Ranged));
        Assert.Equal(100f, new PlayerHealth().health);
        var s = new ExampleShoot();
        Assert.Equal((15f, 10f, 10f, 3f), (s.bulletSpeed, s.damageAmount, s.decalsDestructionTime, s.impactFxDestructionTime));
        // A fresh projectile has an empty damage method name and a decal life of 10, while the
        // ranged record above starts with SubtractHealth and the same 10.
        Assert.Equal((2.5f, 10f, 2f, ""), (new Projectile().destructionTime, new Projectile().decalsDestructionTime, new Projectile().ImpactFxDestructionTime, new Projectile().damageMethodName));
        Assert.Equal(10f, new DecalsAutoDestruct().destructionTime);
    }
}

public class WaypointToolTests
{
    [Fact]
    public void The_waypoint_tools_add_remove_and_rename_the_group_and_warn_outside_waypoint_mode()
    {
        var arena = new NpcArena();
        var npc = arena.AddNpc(new Vector3(1, 0, 2), name: "Builder");
        arena.Load();
        // The NPC is still in its default In_Place mode, so this call only warns and creates no
        // group.
        npc.AddWay();
        Assert.True(arena.World.Log.Contains("You have to be in Static_Waypoints mode first!", LogLevel.Warning));
        Assert.Null(arena.World.FindByName("WP_Group1"));

        npc.patrolMode = AdvancedAiEnemy.patmode.Waypoints;
        npc.AddWay();
        npc.AddWay();
        var group = arena.World.FindByName("WP_Group1")!;
        Assert.Equal(new[] { "WP1", "WP2" }, group.Children.Select(c => c.Name));
        // From the NPC at z = 2, each new point lies 1 m further along z: the first at 3, the
        // second at 4.
        Assert.Equal(new Vector3(1, 0, 3), group.Child(0).Position);
        Assert.Equal(new Vector3(1, 0, 4), group.Child(1).Position);
        npc.DeleteWP();
        // A frame runs before counting, and points already gone are left out, so the count does
        // not depend on when the removed child leaves the list.
        arena.Run(1);
        Assert.Equal(1, group.Children.Count(c => !c.IsGone));
        // The field changes first and ChangeName then carries the new name over to the existing
        // group. The reference taken earlier proves that the group was renamed and not replaced.
        npc.waypointsGroup = "Patrol";
        npc.ChangeName();
        Assert.Equal("Patrol", group.Name);
        npc.ShowHide();
        Assert.True(npc.showHide);
        // Removes the whole group, which by now goes by its new name.
        npc.IniWP();
        arena.Run(1);
        Assert.True(group.IsGone);
    }
}
