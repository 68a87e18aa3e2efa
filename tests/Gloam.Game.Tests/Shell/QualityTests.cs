/*
 * Covers the graphics presets from the options page down to the level. Buttons select an engine
 * quality level and store a preset under the key seting, indicators turn that key into visible
 * marks, and GlobalSettingsG applies it to a level's objects, camera effects and frame rate.
 * QualityFog is tested apart, since it works by being switched on. Marks reports the active
 * objects as one string, so a single comparison covers those that must be on and those that must
 * be off. Display starts from engine level 1 so that unwanted changes show.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Display;
using Gloam.Engine.Rendering;
using Gloam.Kits.Effects;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class QualityTests
{
    /// <summary>
    /// The order matters: the expected strings below list the active names in this same order, so
    /// reordering the array would break them.
    /// </summary>
    static readonly string[] MarkNames = ["LOWON", "MediumON", "HIGHON", "ULTRAON", "ULTRAPCON", "LOWOFF", "MediumOFF", "HIGHONOFF", "ULTRAOFF", "ULTRAPCOFF"];

    /// <summary>
    /// A chosen preset lights its own ON mark and the OFF marks of the other four, so five of the
    /// ten objects show.
    /// </summary>
    const string LowShown = "LOWON MediumOFF HIGHONOFF ULTRAOFF ULTRAPCOFF";
    const string MediumShown = "MediumON LOWOFF HIGHONOFF ULTRAOFF ULTRAPCOFF";
    const string HighShown = "HIGHON LOWOFF MediumOFF ULTRAOFF ULTRAPCOFF";
    const string UltraShown = "ULTRAON LOWOFF MediumOFF HIGHONOFF ULTRAPCOFF";
    const string UltraPCShown = "ULTRAPCON LOWOFF MediumOFF HIGHONOFF ULTRAOFF";
    /// <summary>
    /// All ten marks on is the state before any preset was applied, and it serves as the sign that
    /// nothing was touched.
    /// </summary>
    const string AsBuilt = "LOWON MediumON HIGHON ULTRAON ULTRAPCON LOWOFF MediumOFF HIGHONOFF ULTRAOFF ULTRAPCOFF";

    /// <summary>
    /// Takes the type that the button, the indicators and the settings page can all be passed as,
    /// so one method wires the marks for each of them.
    /// </summary>
    static void Wire(QualityIndicators c, Marks m)
    {
        c.LOWON = m["LOWON"]; c.MediumON = m["MediumON"]; c.HIGHON = m["HIGHON"]; c.ULTRAON = m["ULTRAON"]; c.ULTRAPCON = m["ULTRAPCON"];
        c.LOWOFF = m["LOWOFF"]; c.MediumOFF = m["MediumOFF"]; c.HIGHONOFF = m["HIGHONOFF"]; c.ULTRAOFF = m["ULTRAOFF"]; c.ULTRAPCOFF = m["ULTRAPCOFF"];
    }

    /// <summary>
    /// Sets a known starting level. No quality button selects level 1, so a button that did nothing
    /// would be noticed, and components that must leave the level alone are checked against 1.
    /// </summary>
    static DisplaySettings Display(World w)
    {
        var display = DisplaySettings.Of(w);
        display.SetQualityLevel(1);
        return display;
    }

    /// <summary>
    /// The stored preset and the engine level are two different scales: Low stores 4 but selects
    /// level 0, Ultra stores 1 but selects level 4, and UltraPC is 5 on both. Swapping the two
    /// columns would store the wrong preset.
    /// </summary>
    [Theory]
    [InlineData("Low", 4, 0, LowShown)]
    [InlineData("Medium", 3, 2, MediumShown)]
    [InlineData("High", 2, 3, HighShown)]
    [InlineData("Ultra", 1, 4, UltraShown)]
    [InlineData("UltraPC", 5, 5, UltraPCShown)]
    public void A_quality_button_clicks_selects_its_engine_level_stores_its_preset_and_moves_the_marks(string button, int seting, int level, string shown)
    {
        var w = GameWorlds.New();
        var display = Display(w);
        var marks = new Marks(w, MarkNames);
        var source = w.Source();
        var heard = w.Listen();
        var b = w.SpawnNamed<QualityButton>(button, c =>
        {
            Wire(c, marks);
            (c.Sound, c.touchSound) = (source, Sounds.Clip("click"));
        });
        w.Tappable(b.Entity);
        w.Run(1);
        // After its first frame the button has not moved the marks yet; that waits for the tap.
        Assert.Equal(AsBuilt, marks.Shown);

        w.Tap(b);

        Assert.Equal([("click", 1f)], heard.Heard);
        Assert.Equal(level, display.QualityIndex);
        Assert.Equal(seting, w.Preferences.GetInt("seting"));
        Assert.Equal(shown, marks.Shown);
    }

    /// <summary>
    /// Gives 14 rows, seven values for each of two components that must behave alike. Values 1 to 5
    /// are presets running from Ultra down to Low and then UltraPC, while 0 and 6 fall outside and
    /// leave the marks as built.
    /// </summary>
    public static TheoryData<string, int, string> StoredPresets()
    {
        var data = new TheoryData<string, int, string>();
        foreach (var component in new[] { "QallitySet", "SettingsGlobal" })
        {
            data.Add(component, 0, AsBuilt);
            data.Add(component, 1, UltraShown);
            data.Add(component, 2, HighShown);
            data.Add(component, 3, MediumShown);
            data.Add(component, 4, LowShown);
            data.Add(component, 5, UltraPCShown);
            data.Add(component, 6, AsBuilt);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(StoredPresets))]
    public void The_quality_marks_show_the_stored_preset_when_their_object_first_becomes_active(string component, int seting, string shown)
    {
        var w = GameWorlds.New();
        var display = Display(w);
        // Zero stands for a key that was never written, so it is skipped and not stored.
        if (seting != 0) w.Preferences.SetInt("seting", seting);
        var marks = new Marks(w, MarkNames);
        w.SpawnNamed<QualityIndicators>(component, c => Wire(c, marks));

        w.Run(1);

        Assert.Equal(shown, marks.Shown);
        // Showing the stored preset must not apply it: the engine level stays where Display put
        // it.
        Assert.Equal(1, display.QualityIndex);
    }

    [Theory]
    [InlineData("LOW", LowShown)]
    [InlineData("MEDIUM", MediumShown)]
    [InlineData("HIGTHS", HighShown)]
    [InlineData("ULTRA", UltraShown)]
    [InlineData("ULTRAPC", UltraPCShown)]
    public void The_in_level_quality_operations_only_move_the_marks(string operation, string shown)
    {
        var w = GameWorlds.New();
        var display = Display(w);
        // High is stored beforehand, so the marks start there and the operation has to move them
        // without changing the stored 2.
        w.Preferences.SetInt("seting", 2);
        var marks = new Marks(w, MarkNames);
        var page = w.SpawnNamed<SettingsGlobal>("SettingsGlobal", c => Wire(c, marks));
        w.Run(1);

        // Operations are called by their text name, so the spelling in the rows has to match the
        // methods exactly.
        page.Entity.CallBound(operation);

        Assert.Equal(shown, marks.Shown);
        Assert.Equal(2, w.Preferences.GetInt("seting"));
        Assert.Equal(1, display.QualityIndex);
    }

    sealed record LevelScene(GlobalSettingsG Settings, Marks Objects, Bloom Bloom, Vignette Vignette, DisplaySettings Display);

    static readonly string[] SwitchedObjects = ["UltraPC", "Ultra", "High", "SolnceUltra", "SolnceLow"];

    /// <summary>
    /// Builds a level with all objects and effects on. GlobalSettingsG applies the stored preset
    /// while Make runs, so a test must write seting before calling this.
    /// </summary>
    static LevelScene BuildLevel(World w)
    {
        var display = Display(w);
        var objects = new Marks(w, SwitchedObjects);
        var camera = w.Make<Camera>(name: "PlayerCamera");
        // The effects are added and enabled before the settings object is made. Enabling them
        // afterwards would overwrite what the preset had just switched off.
        var bloom = camera.Entity.Add<Bloom>();
        var vignette = camera.Entity.Add<Vignette>();
        (bloom.Enabled, vignette.Enabled) = (true, true);
        var settings = w.Make<GlobalSettingsG>(g =>
        {
            g.PlayerCamera = camera;
            (g.UltraPC, g.Ultra, g.High) = (objects["UltraPC"], objects["Ultra"], objects["High"]);
            (g.SolnceUltra, g.SolnceLow) = (objects["SolnceUltra"], objects["SolnceLow"]);
        });
        return new LevelScene(settings, objects, bloom, vignette, display);
    }

    /// <summary>
    /// Preset 2, for example, keeps High and SolnceUltra on, sets 30 frames, and leaves bloom on
    /// but vignette off. A frame rate of -1 marks rows where no preset applies, as with the unknown
    /// value 6.
    /// </summary>
    [Theory]
    [InlineData(0, "UltraPC Ultra High SolnceUltra SolnceLow", -1, true, true)] // never written: the scene stays as built
    [InlineData(1, "Ultra High SolnceUltra", 40, true, false)]
    [InlineData(2, "High SolnceUltra", 30, true, false)]
    [InlineData(3, "High SolnceLow", 30, false, false)]
    [InlineData(4, "SolnceLow", 30, false, false)]
    [InlineData(5, "UltraPC Ultra High SolnceUltra", 40, true, true)]
    [InlineData(6, "UltraPC Ultra High SolnceUltra SolnceLow", -1, true, true)]
    public void A_level_switches_to_the_stored_preset_when_its_settings_object_wakes(int seting, string shown, int frameRate, bool bloom, bool vignette)
    {
        var w = GameWorlds.New();
        if (seting != 0) w.Preferences.SetInt("seting", seting);

        var level = BuildLevel(w); // no frame yet: this happens at wake

        Assert.Equal(shown, level.Objects.Shown);
        Assert.Equal(frameRate, level.Display.TargetFrameRate);
        // Applying a preset also turns vertical sync off. Rows without a preset keep a count of 1.
        Assert.Equal(frameRate < 0 ? 1 : 0, level.Display.VSyncCount);
        Assert.Equal((bloom, vignette), (level.Bloom.Enabled, level.Vignette.Enabled));
        Assert.Equal(1, level.Display.QualityIndex);
    }

    [Theory]
    [InlineData("LowGet", "SolnceLow", 30, false, false)]
    [InlineData("MediumGet", "High SolnceLow", 30, false, false)]
    [InlineData("HighGet", "High SolnceLow", 30, true, false)] // the low sun, unlike the stored High preset
    [InlineData("UltrahGet", "Ultra High SolnceUltra", 40, true, false)]
    [InlineData("UltrahPCGet", "UltraPC Ultra High SolnceUltra", 40, true, true)]
    public void The_in_level_preset_operations_switch_the_scene_at_once_and_store_nothing(string operation, string shown, int frameRate, bool bloom, bool vignette)
    {
        var w = GameWorlds.New();
        // Starting from the stored Low preset means that most operations have to switch objects
        // and effects back on, and not merely turn some off.
        w.Preferences.SetInt("seting", 4);
        var level = BuildLevel(w);
        w.Run(1);

        level.Settings.Entity.CallBound(operation);

        // No frame runs between the call and the checks, so the switch must be complete when the
        // operation returns.
        Assert.Equal(shown, level.Objects.Shown);
        Assert.Equal((frameRate, 0), (level.Display.TargetFrameRate, level.Display.VSyncCount));
        Assert.Equal((bloom, vignette), (level.Bloom.Enabled, level.Vignette.Enabled));
        Assert.Equal(4, w.Preferences.GetInt("seting"));
        Assert.Equal(1, level.Display.QualityIndex);
    }

    [Fact]
    public void A_player_camera_without_its_effects_is_reported_by_name()
    {
        var w = GameWorlds.New();
        w.Preferences.SetInt("seting", 2);
        var objects = new Marks(w, SwitchedObjects);
        // The camera is made without either effect. Since no frame runs before the log is read,
        // the report has to come while the settings object is being made.
        var camera = w.Make<Camera>(name: "PlayerCamera");
        w.Make<GlobalSettingsG>(g =>
        {
            g.PlayerCamera = camera;
            (g.UltraPC, g.Ultra, g.High) = (objects["UltraPC"], objects["Ultra"], objects["High"]);
            (g.SolnceUltra, g.SolnceLow) = (objects["SolnceUltra"], objects["SolnceLow"]);
        });

        // Just one error is allowed, so the missing vignette must not add a second report after
        // the bloom one.
        var error = Assert.Single(w.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
        Assert.Contains("(GlobalSettingsG)", error.Text);
        Assert.Contains("'PlayerCamera' carries no Bloom", error.Text);
    }

    [Fact]
    public void A_preset_fog_moves_the_fog_each_time_its_object_is_switched_on_and_keeps_its_colour()
    {
        var w = GameWorlds.New();
        var settings = RenderWorld.Of(w).Settings;
        settings.fogColor = Engine.Maths.Color.Red;
        var near = w.Make<QualityFog>(f => (f.fogStartDistance, f.fogEndDistance) = (3, 17));
        var far = w.Make<QualityFog>(f => (f.fogStartDistance, f.fogEndDistance) = (7, 32));
        // Both fogs wrote their range when they were made, and the later one wins.
        Assert.Equal((7f, 32f), (settings.fogStartDistance, settings.fogEndDistance));

        // Switching off and on makes the near fog the latest to write, so its 3 to 17 replaces 7
        // to 32.
        near.Entity.SetActive(false);
        near.Entity.SetActive(true);
        Assert.Equal((3f, 17f), (settings.fogStartDistance, settings.fogEndDistance));

        // Switching a fog off writes nothing and restores nothing: the range of the last one
        // switched on stays.
        far.Entity.SetActive(false);
        Assert.Equal((3f, 17f), (settings.fogStartDistance, settings.fogEndDistance));
        Assert.Equal(Engine.Maths.Color.Red, settings.fogColor);
    }

    /// <summary>
    /// The rows are a start below zero, an end equal to the start, and an end before the start. The
    /// middle one shows that an empty range is refused as well.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(5f, 5f)]
    [InlineData(8f, 2f)]
    public void A_preset_fog_that_ends_before_it_starts_is_refused_by_its_scene(float start, float end)
    {
        // No world is needed, because the check reads just the two fields and returns its
        // complaint as text.
        var fog = new QualityFog { fogStartDistance = start, fogEndDistance = end };

        Assert.Contains("must start at 0 or more and end beyond its start", fog.CheckSceneValues());
    }
}
