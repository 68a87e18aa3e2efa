/*
 * Replays kept bad files in two ways. Cases sends each through the headless program and checks the
 * exit code and the message, while BrokenScenes loads the scene files into a World that is already
 * playing MainMenu and checks that it carries on. xUnit builds a new instance for each row, so
 * each starts from its own ContentCopy and damage does not carry over.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Preferences;

namespace Gloam.Game.Tests.Robustness;

/// <summary>
/// Files that once crashed, froze or were taken in silently, each kept in Found/ and played through
/// the headless program in process: each must end in its clear line and exit code, nothing more.
/// </summary>
public sealed class FoundCaseTests : IDisposable
{
    /// <summary>
    /// Written as the backup of a damaged preferences file; reading Level back as 3 shows that the
    /// backup was used.
    /// </summary>
    const string GoodPrefs = """{ "version": 1, "int": { "Level": 3 }, "float": {}, "string": {} }""";

    readonly ContentCopy _copy = new();

    public void Dispose() => _copy.Dispose();

    static byte[] Found(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Robustness", "Found", name));

    /// <summary>
    /// Each row holds the file, the exit code and a piece of the expected message. Damaged
    /// preferences still end in 0, a refused scene in 1, and bad settings or input in 2.
    /// </summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        { "prefs-invalid-utf8.json", 0, "is not UTF-8 text: a bad byte 0xFF at line 3" },
        { "prefs-lone-surrogate.json", 0, "is not valid Unicode (a lone surrogate escape such as \"\\ud800\") at string.Name" },
        { "scene-lone-surrogate.json", 1, "scenes/Found.json: holds a text that is not valid Unicode (a lone surrogate escape such as \"\\ud800\") at objects[0].components[0].text" },
        { "scene-invalid-utf8.json", 1, "scenes/Found.json: is not UTF-8 text: a bad byte 0xC3 at line 3" },
        { "scene-template-set-number.json", 1, "scenes/Found.json: Fader: set: \"type\" must be the name of a component of the template's object" },
        { "scene-emission-rate-1e19.json", 1, "scenes/Found.json: Smoke: ParticleSystem.emissionRate: must be between 0 and 100000" },
        { "scene-scale-4294967295.json", 1, "scenes/Found.json: Crate: scale: must be between -10000 and 10000" },
        { "scene-radius-9e18.json", 1, "scenes/Found.json: Ball: SphereCollider.radius: must be between -10000 and 10000" },
        { "settings-array.json", 2, "content/settings.json must be a JSON object of settings, not Array" },
        { "settings-lone-surrogate.json", 2, "content/settings.json holds a text that is not valid Unicode (a lone surrogate escape such as \"\\ud800\") at title" },
        { "settings-invalid-utf8.json", 2, "content/settings.json is not UTF-8 text: a bad byte 0x80 at line 1" },
        { "settings-bad-startup.json", 2, "content/settings.json: startupScene 'NoSuchScene': there is no scene of that name in scenes/" },
        { "input-unknown-key.input", 2, "input-unknown-key.input:3: unknown key name 'Escpae'" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_found_file_ends_in_its_clear_line_and_exit_code(string file, int exit, string line)
    {
        var bytes = Found(file);
        // The part before the first hyphen decides where the bytes go: "prefs-invalid-utf8.json"
        // gives "prefs". A new file must start with one of the four prefixes below to be put to
        // use.
        var kind = file[..file.IndexOf('-')];
        string[] args = ["--frames", "5"];
        switch (kind)
        {
            case "prefs":
                File.WriteAllText(_copy.Prefs + ".bak", GoodPrefs);
                File.WriteAllBytes(_copy.Prefs, bytes);
                break;
            case "scene":
                _copy.Write("scenes/Found.json", bytes);
                // The scene name must match the file written above; the arguments become --scene
                // Found --frames 5.
                args = ["--scene", "Found", .. args];
                break;
            case "settings":
                _copy.Write("settings.json", bytes);
                break;
            case "input":
                // The script keeps its own file name because the expected message begins with it.
                var input = Path.Combine(_copy.Root, file);
                File.WriteAllBytes(input, bytes);
                args = ["--input", input, .. args];
                break;
        }

        var (code, log) = _copy.Run(args);

        Assert.Equal(exit, code);
        Assert.Contains(log.Lines, l => l.Text.Contains(line, StringComparison.Ordinal));
        // This covers each warning and error of the run, not just the expected line, so a vague
        // extra message also fails.
        foreach (var l in log.Lines.Where(l => l.Level >= LogLevel.Warning))
            Assert.True(l.Text.Contains(".json", StringComparison.Ordinal) || l.Text.Contains(".input", StringComparison.Ordinal), $"names no file: {l.Text}");
        if (kind == "prefs")
        {
            // Exactly one file must have been set aside, and it must hold the damaged bytes
            // unchanged.
            var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(_copy.Prefs)!, "preferences.json.damaged-*"));
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(_copy.Prefs, StringComparison.Ordinal) && l.Text.Contains("previous copy", StringComparison.Ordinal));
            Assert.Equal(3, PreferenceStore.Open(_copy.Prefs, new Log()).GetInt("Level"));
        }
    }

    /// <summary>
    /// These are the scene rows of Cases; a new scene file there belongs here too.
    /// </summary>
    public static TheoryData<string> BrokenScenes => new() { "scene-lone-surrogate.json", "scene-invalid-utf8.json", "scene-template-set-number.json", "scene-emission-rate-1e19.json", "scene-scale-4294967295.json", "scene-radius-9e18.json" };

    [Theory]
    [MemberData(nameof(BrokenScenes))]
    public void A_broken_scene_asked_for_in_play_is_logged_and_the_running_scene_goes_on(string file)
    {
        _copy.Write("scenes/Found.json", Found(file));
        var log = new Log();
        // Preferences stay in memory and the seed is fixed, so a row depends only on the content
        // copy.
        var w = new World(new WorldOptions { ContentRoot = _copy.Content, Log = log, Preferences = PreferenceStore.InMemory(log), Seed = 1, ComponentAssemblies = GameAssembly.All });
        Assert.True(w.Scenes.LoadFirst("MainMenu"));
        w.RunFrame(0.02f);

        w.Scenes.Load("Found");
        // The refusal has these five frames to arrive, and none of them may throw.
        for (var i = 0; i < 5; i++) w.RunFrame(0.02f);

        Assert.Equal("MainMenu", w.Scenes.Current);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("scenes/Found.json: ", StringComparison.Ordinal));
        // The whole line is compared, so one broken value must be counted as one problem, with no
        // follow-on errors.
        Assert.Contains(log.Lines, l => l.Text == "scenes/Found.json: scene 'Found' was not loaded: its file has 1 problem(s)");
    }
}
