/*
 * Loads the demo scene into a fresh world for each test and checks both its contents and how its
 * characters behave. DemoSceneTests covers the hostiles, their clips and sounds and the player's
 * gun; DemoYardKindsTests covers the allies, the townsmen, the passers-by and the labels. Both run
 * two frames after loading, then steer the scene by placing the player, pressing keys or calling
 * GotHit, and running time. Objects are found by name or tag, so renaming one in the scene breaks
 * the tests that look it up.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Npc;

public class DemoSceneTests
{
    /// <summary>
    /// Public because DemoYardKindsTests loads the same scene by this name.
    /// </summary>
    public const string Scene = "NpcDemo";

    static World Load()
    {
        var w = GameWorlds.New();
        w.Scenes.Load(Scene);
        w.Run(2);
        Assert.Contains(Scene, w.ScenesLoaded());
        return w;
    }

    /// <summary>
    /// Plays the sound as often as there are physics steps in its length, plus one: 0.5 s at a step
    /// of 0.02 s would give 26 plays. The world does not run inside the loop, so no play can end
    /// before the next begins, which is the heaviest overlap.
    /// </summary>
    [Fact]
    public void A_hostiles_source_takes_its_detection_sound_every_physics_step_for_its_length_without_garbage()
    {
        var w = Load();
        var hostiles = w.FindAll<AdvancedAiEnemy>().Where(n => n.sounds.detectionSfx is not null).ToList();
        // Without this an empty list would skip the loop and the test would pass having checked
        // nothing.
        Assert.NotEmpty(hostiles);
        foreach (var npc in hostiles)
        {
            var source = npc.Entity.Get<Engine.Audio.SoundSource>()!;
            var detect = npc.sounds.detectionSfx!;
            var steps = (int)MathF.Ceiling(detect.Length / w.Time.FixedStep) + 1;
            // This counter covers the current thread only, so work on other threads does not
            // disturb the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < steps; i++) source.PlayOneShot(detect);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // The world's ready voices are shared: give them back before the next one.
            source.Stop();
        }
    }

    [Fact]
    public void The_demo_yard_loads_clean_with_its_named_objects_and_every_clip_its_hostiles_name()
    {
        var w = Load();
        Assert.Equal(0, w.Log.Count(LogLevel.Warning) + w.Log.Count(LogLevel.Error));
        foreach (var name in new[] { "DummyAI", "Dummy2AI", "WP_Group1", "WP_Group2" }) Assert.NotNull(w.FindByName(name));
        Assert.True(w.FindByName("WP_Group1")!.ChildCount >= 3);
        var player = w.FindWithTag("Player")!;
        Assert.NotNull(player.Get<PlayerHealth>());
        Assert.NotNull(player.GetInTree<ExampleShoot>()!.bulletTemplate);
        var npcs = w.FindAll<AdvancedAiEnemy>();
        Assert.Contains(npcs, n => n.attackMode == AdvancedAiEnemy.attackM.Melee);
        Assert.Contains(npcs, n => n.attackMode == AdvancedAiEnemy.attackM.Ranged);
        foreach (var npc in npcs)
        {
            var model = npc.Entity.Child("Model")!.Get<ClipPlayer>()!;
            var a = npc.animations;
            var all = a.idleAnim.Concat(a.wanderingAnim).Concat(a.chasingAnim).Concat(a.meleeAttackAnim).Concat(a.gotHitAnim).Concat(a.deathAnim)
                .Append(a.rangedAttackAnim).Append(a.reloadAnim).Append(a.retreatAnim).Append(a.woundedIdle).ToList();
            // The null check comes first because c.Name is read right after it. A clip must be set
            // and also be known to the model's player under its name.
            Assert.All(all, c => Assert.True(c is not null && model.HasClip(c.Name), $"{npc.Entity.Name} lacks a clip"));
            // The jump clip only has to be set; it is not looked up in the model.
            Assert.NotNull(a.jumpAnim);
            // Damages and sounds go with the melee clips, and a hostile with fewer of either logs
            // a warning, so the counts must agree.
            Assert.Equal(a.meleeAttackAnim.Count, npc.meleeAttack.meleeAttackDamage.Count);
            Assert.Equal(a.meleeAttackAnim.Count, npc.sounds.meleeAttackSfx.Count);
        }
    }

    [Fact]
    public void A_player_standing_in_the_open_is_hunted_down_and_the_ranged_hostile_fires()
    {
        var w = Load();
        var player = w.FindWithTag("Player")!;
        player.Position = new Vector3(0, 0.95f, 8f);
        var counter = new Entity("Counter").AddGet<ShotCounter>();
        // The counter has to be in the world before the twelve seconds run, or shots fired early
        // would be missed.
        w.Attach(counter.Entity);
        w.RunSeconds(12f);
        Assert.True(player.Get<PlayerHealth>()!.health < 100f);
        Assert.True(counter.Count > 0);
        Assert.Equal(0, w.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void The_demo_gun_fells_a_hostile_in_front_of_it()
    {
        var w = Load();
        var player = w.FindWithTag("Player")!;
        var target = w.FindByName("Dummy4AI")!.Get<AdvancedAiEnemy>()!;
        var at = target.Entity.Position;
        player.Position = at + new Vector3(-6f, 0.95f, 0f);
        // A quarter turn about Y carries +Z onto +X. Standing 6 to the -X side of the target, the
        // player then faces it.
        player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // Keeps the player alive under fire while it shoots.
        player.Get<PlayerHealth>()!.health = 1e6f;
        // At most 30 clicks, each held for one frame and followed by 0.3 s, so about nine seconds
        // of fire, ending early once the target is gone.
        for (var i = 0; i < 30 && !target.IsGone; i++)
        {
            w.Input.ButtonDown(0);
            w.Run(1);
            w.Input.ButtonUp(0);
            w.RunSeconds(0.3f);
        }
        // A felled target may already be removed or may still lie there with no health left;
        // either counts.
        Assert.True(target.IsGone || target.generalParameters.botHealth <= 0);
        Assert.NotNull(w.FindByName("NpcMedkit"));
    }
}

public class DemoYardKindsTests
{
    static World Load()
    {
        var w = GameWorlds.New();
        w.Scenes.Load(DemoSceneTests.Scene);
        w.Run(2);
        return w;
    }

    [Fact]
    public void The_yard_holds_every_kind_its_labels_and_its_frame_rate()
    {
        var w = Load();
        Assert.Equal(0, w.Log.Count(LogLevel.Warning) + w.Log.Count(LogLevel.Error));
        Assert.NotNull(w.FindByName("DummyCompanionAI")!.Get<AdvancedAiCompanion>());
        Assert.NotNull(w.FindByName("DummyDefenderAI")!.Get<AdvancedAiDefender>());
        // Compares the exact type, so a component of a derived kind on this object would fail.
        Assert.Equal(typeof(AdvancedAiEnemy), w.FindByName("Dummy2AI")!.Get<AdvancedAiEnemy>()!.GetType());
        Assert.True(w.FindAll<AdvancedAiNpcAggressive>().Count >= 2);
        Assert.True(w.FindAll<AdvancedAiNpcPassive>().Count >= 2);
        // SingleOrDefault throws on two or more and gives null on none, so this passes only with
        // exactly one, and its companion must be set too.
        Assert.NotNull(w.FindAll<ExampleGUI>().SingleOrDefault()?.companion);
        Assert.NotNull(w.FindAll<FPS>().SingleOrDefault());
        var player = w.FindWithTag("Player")!;
        Assert.NotNull(player.Get<StepsHandlerExample>());
        // Left Shift sneaks here: the kit's run is on another key.
        Assert.NotEqual(StepsHandlerExample.SneakKey, player.Get<Gloam.Kits.Player.FirstPersonPlayer>()!.runKey);
    }

    /// <summary>
    /// One press of F must reach both allies. The player then moves 4 further along -Z, and within
    /// four seconds each ally must be less than 3 away.
    /// </summary>
    [Fact]
    public void F_beside_the_allies_sets_them_following_and_they_walk_after_the_player()
    {
        var w = Load();
        var player = w.FindWithTag("Player")!;
        var companion = w.FindByName("DummyCompanionAI")!.Get<AdvancedAiCompanion>()!;
        var defender = w.FindByName("DummyDefenderAI")!.Get<AdvancedAiDefender>()!;
        player.Position = new Vector3(0, 0.95f, -12);
        w.Run(2);
        w.Input.KeyDown("F");
        w.Run(1);
        w.Input.KeyUp("F");
        w.Run(2);
        Assert.True(companion.IsFollowing);
        Assert.True(defender.followSwitch);
        player.Position = new Vector3(0, 0.95f, -16);
        w.RunSeconds(4f);
        Assert.True(Vector3.Distance(companion.Entity.Position, player.Position) < 3f);
        Assert.True(Vector3.Distance(defender.Entity.Position, player.Position) < 3f);
    }

    [Fact]
    public void A_shot_townsman_turns_hostile_and_a_passer_by_runs_from_the_player_in_front_of_it()
    {
        var w = Load();
        var townsman = w.FindByName("Townsman1")!.Get<AdvancedAiNpcAggressive>()!;
        Assert.True(townsman.IsNeutral);
        townsman.GotHit(10f);
        w.RunSeconds(2f);
        Assert.False(townsman.IsNeutral);
        var passer = w.FindByName("Passerby1")!.Get<AdvancedAiNpcPassive>()!;
        var player = w.FindWithTag("Player")!;
        // The point is given in the passer-by's own space, 4 along its Z axis, so the player ends
        // up in front of it whichever way the scene has turned it.
        player.Position = passer.Entity.TransformPoint(new Vector3(0, 0.95f, 4f));
        w.Run(3);
        Assert.True(passer.IsFleeing);
        Assert.Equal(0, w.Log.Count(LogLevel.Error));
    }
}
