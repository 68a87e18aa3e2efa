using System.Numerics;
using System.Text;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

/// <summary>
/// Bodies that climb over each other come to rest the same way whatever else the world holds far
/// away: the order the simulation meets their contacts in must not hang on its bookkeeping, which
/// other objects (and the run of the program) change.
/// </summary>
public class RepeatableHeapTests
{
    /// <summary>
    /// Crawlers made one by one on one spot, as a spawner makes them, each pressed down and walked
    /// ahead by code every frame so that they climb over each other; where each ends, bit for bit.
    /// </summary>
    static string Crawl(int farColliders)
    {
        var w = Worlds.New();
        for (var i = 0; i < farColliders; i++) w.Box($"Far{i}", new Vector3(100 + i * 3, 0, 100), Vector3.One);
        w.Floor();
        w.Box("Wall", new Vector3(0, 1, 1.2f), new Vector3(4, 2, 0.2f));
        var crawlers = new List<(Core.Entity Entity, RigidBody Body, Vector3 Heading)>();
        for (var frame = 0; frame < 300; frame++)
        {
            if (frame % 8 == 0 && crawlers.Count < 24)
            {
                var i = crawlers.Count;
                var e = w.Ball($"Crawler{i}", new Vector3(0, 0.15f, 0), 0.09f);
                e.LocalScale = new Vector3(0.6f + i % 4 * 0.25f);
                var body = e.Body(0.05f);
                body.Drag = 1;
                body.Constraints = BodyConstraints.FreezeRotation;
                crawlers.Add((e, body, Vector3.Normalize(new Vector3(i % 5 - 2, 0, 3))));
            }
            foreach (var (e, body, heading) in crawlers)
            {
                e.Position += heading * 0.01f;
                body.AddForce(new Vector3(0, -2, 0));
            }
            w.Run(1);
        }
        var text = new StringBuilder();
        foreach (var (e, _, _) in crawlers)
            text.Append(e.Name).Append(' ').Append(BitConverter.SingleToInt32Bits(e.Position.X)).Append(',')
                .Append(BitConverter.SingleToInt32Bits(e.Position.Y)).Append(',').Append(BitConverter.SingleToInt32Bits(e.Position.Z)).Append('\n');
        return text.ToString();
    }

    [Fact]
    public void Crawlers_piling_up_end_the_same_whatever_lies_far_away()
    {
        var alone = Crawl(0);
        foreach (var far in new[] { 1, 2, 5, 13 }) Assert.Equal(alone, Crawl(far));
    }
}
