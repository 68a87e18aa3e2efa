/*
 * Runs the scripted new-game road twice without a window, with the same seed, and demands
 * identical results. PlayRoad builds a host with a preferences folder of its own, steps it at a
 * fixed frame time until the host says stop, and returns the log, the saved preferences and
 * samples of where objects stand. The test first holds the loaded scenes against the listed ones,
 * then compares the two runs, the placements last, so that a difference can be tied to a frame.
 */
using System.Text;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;

namespace Gloam.Game.Tests.Road;

/// <summary>The road of a new player, played twice from its script with one seed, comes out the same both times.</summary>
public class RepeatableRoadTests
{
    const int Seed = 7;

    /// <summary>Frames the road script needs, as the CI's road run plays it: the "--frames" of its first line.</summary>
    static int Frames()
    {
        // Splits the line at spaces and takes the word after the flag: "road --frames 900" gives
        // 900. The flag may not be the first word (index above 0) and needs a word after it, or
        // the assert fails with a clear message before the parse.
        var first = File.ReadLines(Path.Combine(RoadFolder(), "new-game.input")).First().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var at = Array.IndexOf(first, "--frames");
        Assert.True(at > 0 && at + 1 < first.Length, "new-game.input's first line names no --frames");
        return int.Parse(first[at + 1], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>How often the run notes where every object stands.</summary>
    const int SampleEvery = 50;

    sealed record Run(List<string> Log, string Preferences, List<string> Placements);

    /// <summary>
    /// Climbs from the test binaries' folder until one holds the solution file, so the result does
    /// not depend on the working directory.
    /// </summary>
    static string RoadFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Gloam.slnx"))) return Path.Combine(d.FullName, "tests", "road");
        throw new InvalidOperationException("repository not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Plays the road headless, as the program does with --input, --seed and --prefs.</summary>
    static Run PlayRoad()
    {
        // A new name for each run keeps the second run from starting with the preferences the
        // first one saved.
        var folder = Path.Combine(Path.GetTempPath(), "gloam-road-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var prefs = Path.Combine(folder, "preferences.json");
            var log = new Log();
            var options = new LaunchOptions
            {
                Headless = true,
                ContentRoot = ContentLocator.Find(),
                InputFile = Path.Combine(RoadFolder(), "new-game.input"),
                PreferencesFile = prefs,
                Seed = Seed,
                Frames = Frames(),
            };
            var host = GameHost.Create(options, GameAssembly.All, log, out var error) ?? throw new InvalidOperationException(error);
            Assert.True(host.Start(), string.Join('\n', log.Lines));
            var placements = new List<string>();
            // The sample is taken after the frame has run, at frames 0, 50, 100 and so on; noting
            // them all would make far larger lists.
            for (long frame = 0; !host.ShouldStop(frame); frame++)
            {
                host.World.RunFrame(GameHost.DefaultFrameTime);
                if (frame % SampleEvery == 0) placements.Add(Placements(host.World));
            }
            // Saving must come before the read below, which takes the preferences from the file.
            host.World.Preferences.Save();
            // The folder's name differs between runs, so any log line that holds it would never
            // match; a fixed word takes its place.
            var lines = log.Lines.Select(l => l.ToString().Replace(folder, "PREFS", StringComparison.Ordinal)).ToList();
            return new Run(lines, File.ReadAllText(prefs), placements);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Every object of the scene by path with its position and rotation, bit for bit.</summary>
    static string Placements(Engine.Core.World w)
    {
        // Writing the raw bits of the floats avoids rounding in the text: even 0 and -0 come out
        // different.
        var text = new StringBuilder(w.Scenes.Current).Append('\n');
        foreach (var root in w.Scene.Roots)
            foreach (var e in root.SelfAndDescendants())
            {
                var p = e.Position;
                var r = e.Rotation;
                text.Append(e.Path).Append(' ').Append(e.ActiveInScene ? '+' : '-')
                    .Append(BitConverter.SingleToInt32Bits(p.X)).Append(',').Append(BitConverter.SingleToInt32Bits(p.Y)).Append(',').Append(BitConverter.SingleToInt32Bits(p.Z)).Append(' ')
                    .Append(BitConverter.SingleToInt32Bits(r.X)).Append(',').Append(BitConverter.SingleToInt32Bits(r.Y)).Append(',')
                    .Append(BitConverter.SingleToInt32Bits(r.Z)).Append(',').Append(BitConverter.SingleToInt32Bits(r.W)).Append('\n');
            }
        return text.ToString();
    }

    [Fact]
    public void Playing_the_road_twice_with_one_seed_gives_the_same_log_preferences_and_placements()
    {
        var first = PlayRoad();
        var second = PlayRoad();

        var expected = File.ReadAllLines(Path.Combine(RoadFolder(), "new-game.scenes")).Where(l => l.Length > 0);
        // Checks the order and number of loads too, not just which scenes appear. Without it, two
        // runs that both went astray in the same way would still pass.
        Assert.Equal(expected, first.Log.Where(l => l.StartsWith("scene loaded: ", StringComparison.Ordinal)).Select(l => l["scene loaded: ".Length..]));
        Assert.Equal(first.Log, second.Log);
        Assert.Equal(first.Preferences, second.Preferences);
        Assert.Equal(first.Placements.Count, second.Placements.Count);
        // Names the sample where the runs first differ: i = 3 means frame 150, so they parted
        // somewhere in frames 101 to 150.
        for (var i = 0; i < first.Placements.Count; i++)
            Assert.True(first.Placements[i] == second.Placements[i], $"the runs part at frame {i * SampleEvery}");
    }
}
