using System.Text;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Road;

/// <summary>
/// Worlds of one level played at once on threads of their own come out frame for frame as one played
/// alone: nothing of a world leaks into another that runs beside it.
/// </summary>
public class SideBySideRoadTests
{
    const int Worlds = 4;

    /// <summary>Every object of the scene by path, shown or not, with its position and rotation, bit for bit.</summary>
    static string Placements(Engine.Core.World w)
    {
        var text = new StringBuilder(w.Scenes.Current).Append('\n');
        foreach (var root in w.Scene.Roots)
            foreach (var e in root.SelfAndDescendants())
            {
                var p = e.Position;
                var r = e.Rotation;
                text.Append(e.Path).Append(e.ActiveInScene ? " + " : " - ")
                    .Append(BitConverter.SingleToInt32Bits(p.X)).Append(',').Append(BitConverter.SingleToInt32Bits(p.Y)).Append(',').Append(BitConverter.SingleToInt32Bits(p.Z)).Append(' ')
                    .Append(BitConverter.SingleToInt32Bits(r.X)).Append(',').Append(BitConverter.SingleToInt32Bits(r.Y)).Append(',')
                    .Append(BitConverter.SingleToInt32Bits(r.Z)).Append(',').Append(BitConverter.SingleToInt32Bits(r.W)).Append('\n');
            }
        return text.ToString();
    }

    /// <summary>Walks towards the safe past its tools, looking about, and notes the placements after every frame.</summary>
    static List<string> Play()
    {
        var p = PlayThrough.InRoom("Level3");
        var frames = new List<string> { Placements(p.W) };
        var tools = p.Spot("Tools");
        p.Face(MathF.Atan2(tools.X - p.PlayerPosition.X, tools.Z - p.PlayerPosition.Z) * 180 / MathF.PI);
        p.W.Input.KeyDown("W");
        for (var i = 0; i < 150; i++)
        {
            p.W.Run(1);
            frames.Add(Placements(p.W));
        }
        p.W.Input.KeyUp("W");
        p.LookAt("Safe");
        for (var i = 0; i < 50; i++)
        {
            p.W.Run(1);
            frames.Add(Placements(p.W));
        }
        frames.Add(p.Errors());
        return frames;
    }

    [Fact]
    public void Worlds_of_one_level_run_side_by_side_match_one_run_alone_frame_for_frame()
    {
        var alone = Play();
        var runs = new List<string>?[Worlds];
        var faults = new Exception?[Worlds];
        var threads = Enumerable.Range(0, Worlds).Select(i => new Thread(() =>
        {
            try { runs[i] = Play(); }
            catch (Exception ex) { faults[i] = ex; }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.All(faults, f => Assert.Null(f));
        foreach (var run in runs)
        {
            Assert.Equal(alone.Count, run!.Count);
            for (var f = 0; f < alone.Count; f++)
                Assert.True(alone[f] == run[f], $"a world beside others parts from the one alone at frame {f}");
        }
    }
}
