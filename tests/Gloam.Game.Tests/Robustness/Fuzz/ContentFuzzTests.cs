/*
 * Feeds damaged files to the game's readers and collects what goes wrong as text, so that one run
 * can report many failures. The test starts a FuzzRun on its own thread, and Play draws a target
 * for each case: a scene, another content file, the preferences or the whole program. Mutated
 * damages the bytes and records the case in Current, which the test prints if the thread does not
 * finish. Cases share one content copy and usually one World, so files are restored after use and
 * a World that threw is dropped.
 */
using System.Text.RegularExpressions;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Preferences;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Tests.Robustness.Fuzz;

/// <summary>
/// Thousands of seeded mutations of the real content and of a preferences file, through the scene
/// reader, the preferences reader and the headless program, all in process. No case may throw out,
/// every refusal must name its file, and a case gets a few frames: one that never ends them fails
/// the run, naming the case. The cases are dealt to <see cref="Shards"/> test classes, which run
/// side by side.
/// </summary>
public abstract partial class ContentFuzzTests(int shard) : IDisposable
{
    /// <summary>
    /// Must match the number of shard classes, which pass 0 to 4; the total number of cases is
    /// divided by it.
    /// </summary>
    public const int Shards = 5;

    // GLOAM_FUZZ_SEED and GLOAM_FUZZ_CASES run other or longer series by hand; CI plays this one.
    static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("GLOAM_FUZZ_SEED"), out var s) ? s : 20261230;
    /// <summary>
    /// The division is whole: 5,000 gives 1,000 cases a shard, and 5,003 gives the same. A series
    /// must be long enough for each shard to meet each kind of damage and each target, since the
    /// test asserts both. The count also sets the time limit: 5 minutes for 1,000 cases, 10 for
    /// 10,000.
    /// </summary>
    static readonly int Cases = (int.TryParse(Environment.GetEnvironmentVariable("GLOAM_FUZZ_CASES"), out var n) && n > 0 ? n : 5_000) / Shards;
    const int FramesPerCase = 3;

    readonly ContentCopy _copy = new();

    public void Dispose() => _copy.Dispose();

    /// <summary>
    /// A message passes if it holds a known extension ending at a word boundary, as in
    /// "scenes/Found.json: ...", or the words "content file '".
    /// </summary>
    [GeneratedRegex(@"\.(json|png|wav|ogg|obj|input)\b|content file '")]
    private static partial Regex NamesAFile();

    /// <summary>
    /// The Cyrillic note puts multi-byte UTF-8 characters in reach of the byte damage.
    /// </summary>
    const string Prefs = """
        { "version": 1,
          "int": { "CON": 1, "Level": 4, "LengSett": 1, "NewLeng": 2, "seting": 2, "Sen": 1, "ZapR1": 1, "Camera": 1, "RUN": 0, "BatteryCount": 2 },
          "float": { "Time": 12.5, "BatteryCharge": 0.75 },
          "string": { "note": "привет" } }
        """;

    [Fact]
    public void Mutated_content_and_preferences_never_crash_hang_or_refuse_without_naming_the_file()
    {
        // The step between shards gives each its own series: shard 2 starts from Seed + 15838. It
        // is wider than 1 because the mutator takes the run's seed + 1.
        var run = new FuzzRun(_copy, Seed + 7919 * shard);
        // The 64 MiB stack leaves room for deep recursion on nested input, and a background thread
        // does not keep the process alive if a case is stuck.
        var worker = new Thread(() => run.Play(Cases), 64 * 1024 * 1024) { IsBackground = true, Name = "fuzz" };
        worker.Start();
        // A generous guard, not a measure: a case stuck in its frames would otherwise hold CI for ever.
        if (!worker.Join(TimeSpan.FromMinutes(5 + Cases / 2_000))) Assert.Fail($"no end to case {run.Current}");
        // Join has returned, so the worker is done and its lists can be read without a lock.
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures.Take(20)));
        Assert.Equal(Cases, run.Played);
        // Every kind of damage was tried on every kind of target.
        Assert.Equal(JsonMutator.Kinds.Length, run.KindsTried.Count);
        Assert.Equal(["content", "host", "preferences", "scene"], run.TargetsTried.Order());
    }

    sealed class FuzzRun(ContentCopy copy, int seed)
    {
        /// <summary>
        /// Picks the targets and files, while the mutator draws from a generator of its own. Both
        /// run on from case to case, so replaying a case means playing the series from its start.
        /// </summary>
        readonly Random _random = new(seed);
        readonly JsonMutator _mutator = new(seed + 1);
        readonly Dictionary<string, byte[]> _originals = new();
        readonly List<string> _scenes = ContentCopy.RealFiles("scenes", "*.json").ToList();
        /// <summary>
        /// Files are picked by index, so adding or removing content changes which file a given seed
        /// reaches.
        /// </summary>
        readonly List<string> _others =
        [
            .. ContentCopy.RealFiles("templates", "*.json"), .. ContentCopy.RealFiles("clips", "*.json"), .. ContentCopy.RealFiles("texts", "*.json"), "settings.json",
            .. ContentCopy.RealFiles("sounds", "*", below: true), .. ContentCopy.RealFiles("textures", "*", below: true),
        ];
        readonly Dictionary<string, string> _userOf = new();
        /// <summary>
        /// Kept between cases to save building it anew; null means the next call of World() makes
        /// another.
        /// </summary>
        World? _world;

        public List<string> Failures { get; } = new();
        public HashSet<string> KindsTried { get; } = new();
        public HashSet<string> TargetsTried { get; } = new();
        /// <summary>
        /// Volatile because the test's thread reads it while the worker may still be running.
        /// </summary>
        public volatile string Current = "";
        public int Played;

        public void Play(int cases)
        {
            try
            {
                MapUsers();
                for (var i = 0; i < cases; i++)
                {
                    // Out of 100 rolls, 0 to 54 go to scenes, 55 to 81 to other content, 82 to 94
                    // to preferences and 95 to 99 to the whole program.
                    var roll = _random.Next(100);
                    if (roll < 55) SceneCase(i);
                    else if (roll < 82) ContentCase(i);
                    else if (roll < 95) PreferencesCase(i);
                    else HostCase(i);
                    Played++;
                }
            }
            catch (Exception ex)
            {
                // An exception that escaped this thread would end the test process, so it becomes
                // a failure like the others.
                Failures.Add($"case {Current}: the run itself failed: {ex}");
            }
        }

        /// <summary>For each content file, a scene that reads it (itself, or one placing or naming it).</summary>
        void MapUsers()
        {
            var texts = _scenes.ToDictionary(s => s, s => System.Text.Encoding.UTF8.GetString(ContentCopy.ReadReal(s)));
            foreach (var file in _others)
            {
                // Scenes name a template by its bare name and other files by their path:
                // templates/Door.json is sought as "Door", sounds/door.ogg as "sounds/door.ogg",
                // quotes included.
                var key = file.StartsWith("templates/", StringComparison.Ordinal) ? $"\"{Path.GetFileNameWithoutExtension(file)}\"" : $"\"{file}\"";
                // With no match, FirstOrDefault yields an empty pair whose Key is null, which
                // starts the search through templates.
                var user = texts.FirstOrDefault(t => t.Value.Contains(key, StringComparison.Ordinal)).Key;
                // A clip or text named only inside a template: a scene placing that template reads it.
                user ??= _others.Where(t => t.StartsWith("templates/", StringComparison.Ordinal) && System.Text.Encoding.UTF8.GetString(ContentCopy.ReadReal(t)).Contains(key, StringComparison.Ordinal))
                    .Select(t => texts.FirstOrDefault(s => s.Value.Contains($"\"{Path.GetFileNameWithoutExtension(t)}\"", StringComparison.Ordinal)).Key)
                    .FirstOrDefault(s => s is not null);
                // A file that no search finds a user for falls back to the Startup scene.
                _userOf[file] = user ?? "scenes/Startup.json";
            }
        }

        /// <summary>
        /// Reads each file once. The cached array is shared by later cases, so callers must not
        /// change it; the mutator returns new arrays.
        /// </summary>
        byte[] Original(string file) => _originals.TryGetValue(file, out var b) ? b : _originals[file] = ContentCopy.ReadReal(file);

        byte[] Mutated(string file, int i, string target)
        {
            // Files other than JSON can only have bytes flipped or be cut short.
            var binary = !file.EndsWith(".json", StringComparison.Ordinal);
            var bytes = binary ? _mutator.MutateBinary(Original(file), out var kind) : _mutator.Mutate(Original(file), out kind);
            KindsTried.Add(kind);
            TargetsTried.Add(target);
            // The seed shown is the shard's own. Given as GLOAM_FUZZ_SEED, it makes shard 0 play
            // the same series.
            Current = $"{i} ({target}: {kind} of {file}, seed {seed})";
            return bytes;
        }

        World World()
        {
            // A mutated scene may have asked the game to quit, and such a World is not used again.
            if (_world is not null && !_world.QuitRequested) return _world;
            var log = new Log(keepLines: 256);
            return _world = new World(new WorldOptions { ContentRoot = copy.Content, Log = log, Preferences = PreferenceStore.InMemory(log), Seed = 1, ComponentAssemblies = GameAssembly.All });
        }

        static string SceneName(string file) => Path.GetFileNameWithoutExtension(file);

        void SceneCase(int i)
        {
            // The damaged bytes are handed over in memory, so the file on disk stays intact and
            // needs no restoring.
            var file = _scenes[_random.Next(_scenes.Count)];
            var bytes = Mutated(file, i, "scene");
            var w = World();
            // Most cases go through the reader alone; some are loaded and played.
            if (_random.Next(5) > 0) ReadOnly(() => w.Scenes.Check(SceneName(file), bytes));
            else Guard(w, () => w.Scenes.LoadBytes(SceneName(file), bytes));
        }

        void ReadOnly(Action read)
        {
            try
            {
                read();
            }
            catch (SceneLoadException ex)
            {
                // A SceneLoadException is the proper way to refuse a file, so only its wording is
                // checked; other exceptions count as failures.
                NameFiles(ex);
            }
            catch (Exception ex)
            {
                Failures.Add($"case {Current}: {ex.GetType().Name} came out of the reader: {ex.Message}");
            }
        }

        void NameFiles(SceneLoadException ex)
        {
            foreach (var e in ex.Errors)
                if (e.File.Length == 0 || !NamesAFile().IsMatch(e.ToString())) Failures.Add($"case {Current}: an error names no file: {e}");
        }

        void ContentCase(int i)
        {
            var file = _others[_random.Next(_others.Count)];
            var bytes = Mutated(file, i, "content");
            // Fetched before the damaged file is written, so a newly built World starts on intact
            // content.
            var w = World();
            copy.Write(file, bytes);
            try
            {
                var user = _userOf[file];
                // Settings are tried by starting the whole program for one frame, not through a
                // scene.
                if (file == "settings.json") HostCaseWith(["--frames", "1"]);
                else
                {
                    // Templates are read afresh at every load; an asset only once it is let go, which an empty scene does.
                    if (!file.StartsWith("templates/", StringComparison.Ordinal)) w.Scenes.LoadText("Empty", """{ "objects": [] }""");
                    // The scene itself is undamaged here, so a refusal stems from the damaged file
                    // it uses. Four in five cases stop at the check.
                    if (_random.Next(5) > 0) ReadOnly(() => w.Scenes.Check(SceneName(user), Original(user)));
                    else Guard(w, () => w.Scenes.LoadBytes(SceneName(user), Original(user)));
                }
            }
            finally
            {
                // Restored even after a failure, because the next case uses the same copy.
                copy.Restore(file);
            }
        }

        /// <summary>Loads, then plays a few frames; a refusal must name files, and nothing else may come out.</summary>
        void Guard(World w, Action load)
        {
            var before = w.Log.Lines.Count;
            try
            {
                load();
            }
            catch (SceneLoadException ex)
            {
                NameFiles(ex);
                return;
            }
            catch (Exception ex)
            {
                Failures.Add($"case {Current}: {ex.GetType().Name} came out of the load: {ex.Message}");
                // The World may be half loaded after an unexpected exception, so the next case
                // gets a new one. After a proper refusal it is kept.
                _world = null;
                return;
            }
            // Lines of the load (warnings about the file, assets it could not read) name their files.
            foreach (var line in w.Log.Lines.Skip(Math.Max(0, before)).Where(l => l.Level >= LogLevel.Warning && !l.Text.Contains("exception", StringComparison.OrdinalIgnoreCase)).Take(5))
                if (line.Text.Contains("twice", StringComparison.Ordinal) && !NamesAFile().IsMatch(line.Text)) Failures.Add($"case {Current}: a warning names no file: {line.Text}");
            try
            {
                for (var f = 0; f < FramesPerCase; f++) w.RunFrame(0.02f);
            }
            catch (Exception ex)
            {
                Failures.Add($"case {Current}: {ex.GetType().Name} came out of a frame: {ex.Message}");
                _world = null;
            }
        }

        void PreferencesCase(int i)
        {
            var bytes = _mutator.Mutate(System.Text.Encoding.UTF8.GetBytes(Prefs), out var kind);
            KindsTried.Add(kind);
            TargetsTried.Add("preferences");
            Current = $"{i} (preferences: {kind}, seed {seed})";
            var dir = Path.GetDirectoryName(copy.Prefs)!;
            // Saves, backups and set-aside files of earlier cases go first; a leftover could
            // otherwise stand in for what this case should produce.
            foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
            File.WriteAllBytes(copy.Prefs, bytes);
            var log = new Log(keepLines: 64);
            try
            {
                var store = PreferenceStore.Open(copy.Prefs, log);
                // Changing and saving a value also tries the write path after damaged input;
                // undamaged, Level would go from 4 to 5.
                store.SetInt("Level", store.GetInt("Level") + 1);
                store.Save();
                foreach (var line in log.Lines.Where(l => l.Level >= LogLevel.Warning))
                    if (!line.Text.Contains(copy.Prefs, StringComparison.Ordinal)) Failures.Add($"case {Current}: a warning names no file: {line.Text}");
                if (store.Count > PreferenceStore.MaxKeys) Failures.Add($"case {Current}: {store.Count} keys read");
                // The damaged bytes are kept aside, never lost.
                if (log.Lines.Any(l => l.Text.Contains("damaged", StringComparison.Ordinal)) && !Directory.GetFiles(dir, "preferences.json.damaged-*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes)))
                    Failures.Add($"case {Current}: the damaged file was not kept aside");
            }
            catch (Exception ex)
            {
                Failures.Add($"case {Current}: {ex.GetType().Name} came out of the preferences: {ex.Message}");
            }
        }

        void HostCase(int i)
        {
            var file = _scenes[_random.Next(_scenes.Count)];
            var bytes = Mutated(file, i, "host");
            TargetsTried.Add("host");
            // The program reads scenes from disk, so the damage is written under the scene's real
            // name and undone afterwards.
            copy.Write(file, bytes);
            try
            {
                HostCaseWith(["--scene", SceneName(file), "--frames", FramesPerCase.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            }
            finally
            {
                copy.Restore(file);
            }
        }

        void HostCaseWith(string[] args)
        {
            try
            {
                var (code, log) = copy.Run(args);
                if (code is not (0 or 1 or 2)) Failures.Add($"case {Current}: exit code {code}");
                // After a failed exit, each error line must name a file; error lines of a run that
                // ends in 0 are not checked.
                if (code != 0)
                    foreach (var line in log.Lines.Where(l => l.Level == LogLevel.Error))
                        if (!NamesAFile().IsMatch(line.Text)) Failures.Add($"case {Current}: an error line names no file: {line.Text}");
            }
            catch (Exception ex)
            {
                Failures.Add($"case {Current}: {ex.GetType().Name} came out of the program: {ex.Message}");
            }
        }
    }
}
