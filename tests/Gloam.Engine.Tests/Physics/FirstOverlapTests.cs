using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

public class FirstOverlapTests
{
    /// <summary>
    /// A controller standing clear, then a box put into it: the bytes its first move out allocates,
    /// on a thread of its own that has measured no overlap before.
    /// </summary>
    static (long Bytes, Vector3 Before, Vector3 After) FirstPushOnAFreshThread()
    {
        (long, Vector3, Vector3) result = default;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                var w = Worlds.New();
                w.Floor();
                var player = new Entity("Player") { LocalPosition = new Vector3(0, 0.05f, 0) };
                var cc = player.Add<CharacterController>();
                cc.Center = new Vector3(0, 1, 0);
                w.Attach(player);
                var crate = w.Box("Crate", new Vector3(3, 1, 0), Vector3.One);
                for (var i = 0; i < 20; i++)
                {
                    cc.Move(new Vector3(0, -0.01f, 0));
                    w.Run(1);
                }
                // Its near face 0.2 from the capsule's axis, well inside the capsule.
                crate.Position = new Vector3(0.7f, 1, 0);
                w.Run(1);
                var before = player.Position;
                var start = GC.GetAllocatedBytesForCurrentThread();
                cc.Move(new Vector3(0, -0.01f, 0));
                result = (GC.GetAllocatedBytesForCurrentThread() - start, before, player.Position);
            }
            catch (Exception ex)
            {
                failure = ex;
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null) throw new InvalidOperationException("the push failed", failure);
        return result;
    }

    [Fact]
    public void The_first_push_out_of_a_body_allocates_nothing_and_still_pushes()
    {
        var (bytes, before, after) = FirstPushOnAFreshThread();
        Assert.True(after.X < before.X - 0.2f, $"the capsule was not pushed out of the crate: {before} to {after}");
        // The solver is tens of kilobytes; a kilobyte leaves room for a first use the runtime makes
        // of something shared with other tests running at the same time.
        Assert.True(bytes < 1024, $"the first push allocated {bytes} B");
    }
}
