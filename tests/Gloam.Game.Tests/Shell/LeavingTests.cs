/*
 * Tests the ways out of a level: MenuExit, which is handed its roots, and DeathTransition, which
 * finds them by tag. Both pick their behaviour from the name they are spawned under, clear that
 * level's notes, start a fade to black, wait and load a scene. Every test first sets all the notes
 * and the level number, so a value cleared by mistake shows up. The first frame is checked for the
 * immediate effects, and Follow then runs the world on to the scene load.
 */
using Gloam.Engine.Diagnostics;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class LeavingTests
{
    const float Dt = GameWorlds.Dt;
    static readonly string[] Notes = ["ZapR1", "ZapR2", "ZapR3", "ZapR4", "ZapR5", "ZapR6"];

    static void FindAllNotes(Engine.Core.World w)
    {
        foreach (var n in Notes) w.Preferences.SetInt(n, 1);
        w.Preferences.SetInt("Level", 4);
    }

    /// <summary>
    /// Lists the notes that read 0, in the order of the Notes array, so the expected strings must
    /// use that order. An empty string means all six are still set.
    /// </summary>
    static string Cleared(Engine.Core.World w) =>
        string.Join(" ", Notes.Where(n => w.Preferences.GetInt(n) == 0));

    /// <summary>
    /// The columns are the name, the notes cleared, the wait in seconds, the scene loaded and
    /// whether the level's roots are removed. The last two rows leave the roots in place.
    /// </summary>
    [Theory]
    [InlineData("ExLevel0", "", 1.5f, "LoadMenu", true)]
    [InlineData("ExLevel1", "ZapR1 ZapR2", 3f, "MainMenu", true)]
    [InlineData("ExLevel2", "ZapR3 ZapR4", 2f, "MainMenu", true)]
    [InlineData("ExLevel3", "", 2f, "MainMenu", true)]
    [InlineData("ExLevel4", "ZapR5", 2f, "MainMenu", true)]
    [InlineData("ExLevel5", "ZapR6", 2f, "MainMenu", true)]
    [InlineData("ExLevel6", "", 2f, "MainMenu", true)]
    [InlineData("ExLevel7", "", 2f, "MainMenu", true)]
    [InlineData("ExLevel8", "", 2f, "MainMenu", true)]
    [InlineData("ExiteLivel2", "ZapR3 ZapR4", 2f, "MainMenu", false)]
    [InlineData("ExitGame", "", 1.5f, "LoadMenu", false)]
    public void An_exit_to_the_menu_clears_its_notes_fades_waits_and_loads(string member, string cleared, float wait, string target, bool removesRoots)
    {
        var w = GameWorlds.New();
        FindAllNotes(w);
        var level = LevelRoots.Build(w);
        w.SpawnNamed<MenuExit>(member, c => (c.Play, c.Wexu) = (level.Player, level.Wexu));

        w.Run(1);
        Assert.Equal(cleared, Cleared(w));
        Assert.Equal((1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));

        var road = w.Follow();
        Assert.Equal(target, road.Scene);
        ShellAssert.HappensAfter(wait, road.LoadedAt - Dt);
        Assert.Equal(removesRoots ? LevelRoots.RemovedFirst : LevelRoots.LeftInPlace, level.Removed);
        // Leaving clears notes but must not touch the player's progress, which is still the 4 set
        // at the start.
        Assert.Equal(4, w.Preferences.GetInt("Level"));
        Assert.DoesNotContain(w.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("ExitLevel1", "ZapR1 ZapR2", 3f, "Dead")]
    [InlineData("ExitLevel2", "ZapR3 ZapR4", 2f, "Dead")]
    [InlineData("ExitLevel3", "", 2f, "Dead")]
    [InlineData("ExitLevel4", "ZapR5", 2.5f, "Dead")]
    [InlineData("ExitLevel5", "ZapR6", 2.5f, "Dead")]
    [InlineData("ExitLevel6", "", 2.5f, "Load7")]
    [InlineData("ExitLevel7", "", 2.5f, "Dead")]
    [InlineData("ExitLevel8", "", 2.5f, "Dead")]
    public void A_death_finds_the_roots_by_tag_clears_its_notes_and_loads_its_scene(string member, string cleared, float wait, string target)
    {
        var w = GameWorlds.New();
        FindAllNotes(w);
        var level = LevelRoots.Build(w);
        // No roots are assigned here, so the references checked after one frame can only have come
        // from the lookup by tag.
        var death = w.SpawnNamed<DeathTransition>(member);

        w.Run(1);
        Assert.Same(level.Player, death.Player);
        Assert.Same(level.Wexu, death.Wexu);
        Assert.Equal(cleared, Cleared(w));
        Assert.Equal((1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));

        var road = w.Follow();
        Assert.Equal(target, road.Scene);
        ShellAssert.HappensAfter(wait, road.LoadedAt - Dt);
        Assert.Equal(LevelRoots.RemovedFirst, level.Removed);
        Assert.Equal(4, w.Preferences.GetInt("Level"));
    }

    /// <summary>
    /// ExitLevel1 and ExitLevel2 look for the roots before clearing, so their notes survive the
    /// failure. ExitLevel4 and ExitLevel5 clear first, so ZapR5 or ZapR6 is gone although no scene
    /// loads.
    /// </summary>
    [Theory]
    [InlineData("ExitLevel1", true, false, "", "\"Wexu\"")]
    [InlineData("ExitLevel2", false, true, "", "\"Player\"")]
    [InlineData("ExitLevel4", false, false, "ZapR5", "\"Player\" or \"Wexu\"")]
    [InlineData("ExitLevel5", true, false, "ZapR6", "\"Wexu\"")]
    public void A_death_without_its_tagged_roots_stops_with_one_error_naming_itself(string member, bool hasPlayer, bool hasWexu, string cleared, string missing)
    {
        var w = GameWorlds.New();
        FindAllNotes(w);
        var player = w.Root("Player", "Player");
        player.SetActive(hasPlayer); // a switched-off root does not count
        if (hasWexu) w.Root("Wexu", "Wexu");
        w.SpawnNamed<DeathTransition>(member);

        // Five seconds is beyond the longest wait of 3, so a load that was merely late would still
        // be caught.
        var road = w.Follow(5f);

        Assert.Null(road.Scene);
        Assert.Null(road.FadeAt);
        Assert.Equal(cleared, Cleared(w));
        var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains($"{member} ({member})", error.Text);
        Assert.Contains($"tagged {missing},", error.Text);
    }
}
