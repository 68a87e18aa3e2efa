/*
 * Plays the demo's on-screen texts, its sneaking footsteps and its frame-rate counter in small
 * worlds and checks what they draw, play or set. Demo builds an arena with two hostiles, a player
 * and one ally, Walker a lone motor with its steps handler, and Counter a screen text with the
 * counter beside it. Each builder attaches its objects and runs a frame or two before the test
 * takes over. HasLabel reads the draw commands held by the world's Ui, so a change shows there
 * only once another frame has run.
 */
using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Motor;

namespace Gloam.Game.Tests.Npc;

public class DemoControlsTests
{
    static List<DrawCommand> Texts(World w) => w.Ui.Commands.Where(c => c.Kind == DrawKind.Text).ToList();

    /// <summary>
    /// Finds the first drawn text equal to the given one and compares its rectangle to two
    /// decimals, since many expected edges are quotients such as 600 / 1.17, about 512.82.
    /// </summary>
    static void HasLabel(World w, string text, Rect rect)
    {
        var hit = Texts(w).FirstOrDefault(c => c.Text == text);
        // FirstOrDefault does not fail when nothing matches, so the text is compared again here,
        // and the message lists what was drawn instead.
        Assert.True(hit.Text == text, $"no label '{text}' among: {string.Join(" | ", Texts(w).Select(c => c.Text))}");
        Assert.Equal(rect.X, hit.Rect.X, 2);
        Assert.Equal(rect.Y, hit.Rect.Y, 2);
        Assert.Equal(rect.Width, hit.Rect.Width, 2);
        Assert.Equal(rect.Height, hit.Rect.Height, 2);
    }

    /// <summary>
    /// The ally's name also picks its kind: "DummyCompanionAI" makes a companion, any other name a
    /// defender. All healths are set before Load, so the first frame already sees them.
    /// </summary>
    static NpcArena Demo(string ally, float playerHealth = 100f, float allyHealth = 100f)
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -20)).Get<PlayerHealth>()!.health = playerHealth;
        arena.AddNpc(new Vector3(10, 0, 10), name: "DummyAI");
        // A health of 60 differs from the first hostile's 100, so the two bot labels cannot be
        // mistaken for each other.
        arena.AddNpc(new Vector3(-10, 0, 10), name: "Dummy2AI").generalParameters.botHealth = 60f;
        if (ally == "DummyCompanionAI") arena.AddKind<AdvancedAiCompanion>(new Vector3(5, 0, -25), c => c.generalParameters.botHealth = allyHealth, name: ally);
        else arena.AddKind<AdvancedAiDefender>(new Vector3(5, 0, -25), d => d.generalParameters.botHealth = allyHealth, name: ally);
        var gui = new Entity("Gui");
        gui.Add<ExampleGUI>();
        arena.Add(gui);
        // The size must be set before the frames run, because the expected rectangles are worked
        // out from 800 by 600.
        arena.World.Screen.Resize(800, 600);
        arena.Load();
        arena.Run(2);
        return arena;
    }

    /// <summary>
    /// The first two cases have everyone alive, the last two everyone dead. A player's health of -5
    /// must still read 0, and a dead ally or player swaps its hint for the text of its death.
    /// </summary>
    [Theory]
    [InlineData("DummyCompanionAI", 100f, 100f, "Companion Health: 100", ExampleGUI.CompanionHint, ExampleGUI.ShootHint)]
    [InlineData("DummyDefenderAI", 100f, 100f, "Defender Health: 100", ExampleGUI.DefenderHint, ExampleGUI.ShootHint)]
    [InlineData("DummyCompanionAI", 0f, 0f, "Companion Health: 0", ExampleGUI.CompanionDead, ExampleGUI.DeadText)]
    [InlineData("DummyDefenderAI", -5f, 0f, "Defender Health: 0", ExampleGUI.DefenderDead, ExampleGUI.DeadText)]
    public void The_demo_labels_stand_where_they_belong_at_800_by_600(string ally, float playerHealth, float allyHealth, string allyLabel, string allyHint, string playerHint)
    {
        var w = Demo(ally, playerHealth, allyHealth).World;
        HasLabel(w, "Bot Health: 100", new Rect(650, 10, 150, 50));
        HasLabel(w, "Bot 2 Health: 60", new Rect(650, 25, 150, 50));
        HasLabel(w, playerHealth > 0 ? "Your Health: 100" : "Your Health: 0", new Rect(10, 10, 100, 50));
        HasLabel(w, playerHint, new Rect(200, 600 / 1.17f, 400, 60));
        HasLabel(w, allyLabel, new Rect(266, 10, 150, 50));
        HasLabel(w, allyHint, new Rect(66, 600 / 1.11f, 800 / 1.05f, 60));
    }

    [Fact]
    public void An_ally_whose_npc_component_is_gone_reads_zero_health()
    {
        var arena = Demo("DummyCompanionAI");
        var ally = arena.World.FindByName("DummyCompanionAI")!;
        // Only the component goes; the entity keeps its name and stays in the world. The label
        // must therefore fall to 0 from the missing component, not from a missing object.
        arena.World.Remove(ally.Get<AdvancedAiCompanion>());
        arena.Run(2);
        HasLabel(arena.World, "Companion Health: 0", new Rect(266, 10, 150, 50));
        HasLabel(arena.World, ExampleGUI.CompanionDead, new Rect(66, 600 / 1.11f, 800 / 1.05f, 60));
    }

    /// <summary>
    /// Builds a player whose forward limit is set before the steps handler is added. With
    /// playOnEnable off, the source is silent until something plays it, so a playing source points
    /// to a footstep.
    /// </summary>
    static (World w, Entity p, CharacterMotor m, SoundSource s, StepsHandlerExample steps) Walker(float forward = 3f)
    {
        var w = GameWorlds.New();
        var p = new Entity("Player") { Tag = "Player" };
        var m = p.Add<CharacterMotor>();
        m.maxForwardSpeed = forward;
        var s = new SoundSource { playOnEnable = false, clip = NpcArena.Sound("Step", 0.2f) };
        p.Add(s);
        var steps = p.Add<StepsHandlerExample>();
        w.Attach(p);
        w.Run(1);
        return (w, p, m, s, steps);
    }

    [Fact]
    public void Walking_plays_a_footstep_that_is_never_restarted_and_sneaking_is_slow_and_silent()
    {
        var (w, p, m, s, _) = Walker();
        // The test moves the entity by hand, 0.1 in one frame, and that alone must be enough for a
        // footstep.
        p.Position += new Vector3(0, 0, 0.1f);
        w.Run(1);
        Assert.True(s.IsPlaying);
        // The source is silenced first, so that finding it still silent after ten sneaking frames
        // shows that none of them started a step.
        s.Stop();
        w.Input.KeyDown(StepsHandlerExample.SneakKey);
        for (var i = 0; i < 10; i++)
        {
            p.Position += new Vector3(0, 0, 0.1f);
            w.Run(1);
        }
        Assert.False(s.IsPlaying);
        // The limit of 3 less the 3 that sneaking takes off leaves 0.
        Assert.Equal(0f, m.maxForwardSpeed);
        Assert.Equal(0f, m.maxBackwardsSpeed);
        w.Input.KeyUp(StepsHandlerExample.SneakKey);
        w.Run(1);
        // The first normal frame measures the whole way covered while sneaking.
        Assert.True(s.IsPlaying);
        // Letting go of the key must bring back the limit from before the sneaking, not the
        // lowered one.
        Assert.Equal(3f, m.maxForwardSpeed);
    }

    /// <summary>
    /// 5 becomes 2 and 3 becomes 0, while 1.5 would become -1.5 and is held at 0. The handler's
    /// slowForSpeed must show the same lowered value as the motor.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f)]
    [InlineData(3f, 0f)]
    [InlineData(1.5f, 0f)]
    public void Sneaking_takes_three_off_each_limit_and_never_goes_below_zero(float limit, float sneaking)
    {
        var (w, _, m, _, steps) = Walker(limit);
        w.Input.KeyDown(StepsHandlerExample.SneakKey);
        w.Run(1);
        Assert.Equal(sneaking, m.maxForwardSpeed);
        Assert.Equal(sneaking, steps.slowForSpeed);
    }

    [Fact]
    public void The_footstep_hint_sits_in_the_lower_quarter()
    {
        var (w, _, _, _, _) = Walker();
        w.Screen.Resize(800, 600);
        w.Run(1);
        // The top edge of 450 is three quarters of the height of 600, and the width is 800 / 1.1,
        // about 727.27.
        HasLabel(w, StepsHandlerExample.Hint, new Rect(66, 450, 800 / 1.1f, 120));
    }

    /// <summary>
    /// The screen text and the counter sit on the same entity, which is where the counter looks for
    /// the text it writes to.
    /// </summary>
    static (World w, ScreenText text) Counter()
    {
        var w = GameWorlds.New();
        var e = new Entity("Fps");
        var text = e.Add<ScreenText>();
        e.Add<FPS>();
        w.Attach(e);
        w.Screen.Resize(800, 600);
        w.Run(1);
        return (w, text);
    }

    [Theory]
    [InlineData(20f, "20.00 FPS", false)]
    [InlineData(29f, "29.00 FPS", false)]
    [InlineData(31f, "31.00 FPS", true)]
    [InlineData(60f, "60.00 FPS", true)]
    public void The_frame_rate_text_is_yellow_below_30_and_green_from_30(float rate, string shown, bool green)
    {
        var (w, text) = Counter();
        // Runs two seconds at the given rate, for example 40 frames of 0.05 s for 20, so the text
        // has time to settle. The rates 29 and 31 lie on either side of the change of colour.
        for (var i = 0; i < 2 * rate; i++) w.RunFrame(1f / rate);
        Assert.Equal(shown, text.text);
        Assert.Equal(green ? Color.Green : Color.Yellow, text.color);
        HasLabel(w, FPS.Hint, new Rect(200, 550, 400, 30));
    }

    /// <summary>
    /// Half of the 240 frames last no time. Were they counted as frames, 240 in two seconds would
    /// read 120 instead of 60.
    /// </summary>
    [Fact]
    public void Frames_of_time_zero_do_not_spoil_the_rate()
    {
        var (w, text) = Counter();
        for (var i = 0; i < 120; i++)
        {
            w.RunFrame(1f / 60f);
            w.RunFrame(0f);
        }
        Assert.Equal("60.00 FPS", text.text);
    }

    [Fact]
    public void At_a_steady_rate_the_counter_keeps_its_text_and_makes_no_garbage()
    {
        var (w, text) = Counter();
        // These 1.2 seconds let the rate settle before anything is measured, so the first text is
        // already built.
        for (var i = 0; i < 60; i++) w.RunFrame(1f / 50f);
        var shown = text.text;

        Assert.Equal(0, Engine.Diagnostics.SteadyState.LeastAllocated(() => w.RunFrame(1f / 50f)));
        Assert.Equal("50.00 FPS", shown);
        // Same compares the object, not the letters: an unchanged rate must keep the very same
        // string, as building an equal one would allocate.
        Assert.Same(shown, text.text);
    }

    [Fact]
    public void Without_a_screen_text_the_counter_switches_itself_off()
    {
        var w = GameWorlds.New();
        var e = new Entity("Fps");
        var fps = e.Add<FPS>();
        w.Attach(e);
        w.Run(1);
        Assert.False(fps.Enabled);
    }
}
