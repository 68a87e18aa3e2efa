/*
 * Checks that frames of the demo room with a dissolve running allocate no managed memory once the
 * scene has settled.
 */
using Gloam.Engine.Core;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

public class LevelScriptsSteadyFrameTests
{
    [Fact]
    public void The_demo_room_and_a_running_dissolve_allocate_nothing_per_frame()
    {
        var w = GameWorlds.New();
        Assert.True(w.Scenes.LoadFirst("DemoTools"));
        var thing = w.FindByName("Globe")!;
        var dissolve = thing.Add<DS>();
        dissolve.dissolveShader = Engine.Rendering.Shader.Dissolve;
        // Slow enough that the dissolve is still running when the measured frames come.
        dissolve.dissolveSpeed = 0.01f;
        w.Run(5);
        dissolve.SS();
        // The frame time settles, so the label's text stays the same.
        w.Run(300);

        // The counter covers this thread alone, so tests running beside this one do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 40; i++) w.RunFrame(GameWorlds.Dt);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the measured frames had work to do, since idle scripts would allocate
        // nothing either.
        Assert.True(dissolve.dissolve);
        Assert.True(w.FindFirst<Detectors>()!.text);
        Assert.Equal(0, allocated);
    }
}
