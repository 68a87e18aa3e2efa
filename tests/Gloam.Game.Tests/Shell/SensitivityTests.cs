/*
 * Covers two components that read the "Sen" preference: MouseLookPref, which writes a horizontal
 * and vertical pair to its player's FirstPersonLook, and SensitivitiVibor, which switches ON and
 * OFF marks. Tests that need a stored value set it before building the objects and running a
 * frame, because it is applied when the component first becomes active. Operations are called by
 * name through CallBound; those of MouseLookPref store a new value, while those of
 * SensitivitiVibor leave the preference alone.
 */
using Gloam.Engine.Diagnostics;
using Gloam.Game.Shell;
using Gloam.Kits.Player;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class SensitivityTests
{
    /// <summary>
    /// Puts the look on a child of the player root and returns the look, so callers reach the root
    /// through Entity.Parent. Both axes start at 9, which no preset uses, so an untouched look is
    /// recognisable.
    /// </summary>
    static FirstPersonLook Player(Engine.Core.World w)
    {
        var player = w.Root("Player", "Player");
        var look = w.Make<FirstPersonLook>(parent: player, name: "Look");
        (look.HorizontalSensitivity, look.VerticalSensitivity) = (9f, 9f);
        return look;
    }

    /// <summary>
    /// Missing and 0 give the same pair; 4 and -1 match no preset and leave the starting 9 and 9.
    /// </summary>
    [Theory]
    [InlineData(null, 0.4f, 0.3f)]
    [InlineData(0, 0.4f, 0.3f)]
    [InlineData(1, 0.65f, 0.55f)]
    [InlineData(2, 1.1f, 0.95f)]
    [InlineData(3, 1.9f, 1.8f)]
    [InlineData(4, 9f, 9f)]
    [InlineData(-1, 9f, 9f)]
    public void The_stored_sensitivity_reaches_the_touch_look_when_the_object_first_becomes_active(int? sen, float horizontal, float vertical)
    {
        var w = GameWorlds.New();
        if (sen is { } v) w.Preferences.SetInt("Sen", v);
        var look = Player(w);
        w.Make<MouseLookPref>(m => m.Player = look.Entity.Parent);

        w.Run(1);

        Assert.Equal((horizontal, vertical), (look.HorizontalSensitivity, look.VerticalSensitivity));
    }

    [Theory]
    [InlineData("Deff", 0, 0.4f, 0.3f)]
    [InlineData("Low", 1, 0.65f, 0.55f)]
    [InlineData("Medium", 2, 1.1f, 0.95f)]
    [InlineData("High", 3, 1.9f, 1.8f)]
    public void A_sensitivity_operation_applies_its_pair_and_stores_it(string operation, int sen, float horizontal, float vertical)
    {
        var w = GameWorlds.New();
        // 9 is outside the presets 0 to 3, so the value checked at the end must come from the
        // operation: Low, for instance, replaces 9 with 1.
        w.Preferences.SetInt("Sen", 9);
        var look = Player(w);
        var pref = w.Make<MouseLookPref>(m => m.Player = look.Entity.Parent);
        w.Run(1);

        pref.Entity.CallBound(operation);

        Assert.Equal((horizontal, vertical), (look.HorizontalSensitivity, look.VerticalSensitivity));
        Assert.Equal(sen, w.Preferences.GetInt("Sen"));
    }

    [Fact]
    public void The_players_own_look_from_the_player_template_takes_the_stored_sensitivity()
    {
        var w = GameWorlds.New();
        w.Preferences.SetInt("Sen", 2);
        var player = w.CopyTemplate("Player", new System.Numerics.Vector3(0, 50, 0), System.Numerics.Quaternion.Identity);
        w.Make<MouseLookPref>(m => m.Player = player);

        w.Run(1);

        // Here the look is taken from the player itself, not from a child as in the Player helper.
        var look = player.Get<Gloam.Kits.Player.FirstPersonLook>()!;
        Assert.Equal((1.1f, 0.95f), (look.HorizontalSensitivity, look.VerticalSensitivity));
    }

    [Fact]
    public void A_player_without_a_touch_look_control_is_reported_by_name()
    {
        var w = GameWorlds.New();
        var player = w.Root("Player", "Player");
        w.Make<MouseLookPref>(m => m.Player = player);

        w.Run(1);

        var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("(MouseLookPref)", error.Text);
        Assert.Contains("'Player' carries no touch-look control", error.Text);
    }

    /// <summary>
    /// Marks.Shown lists names in this order, so the expected strings below depend on it.
    /// </summary>
    static readonly string[] MarkNames = ["DefON", "DefOFF", "LowON", "LowOFF", "MediumON", "MediumOFF", "HighON", "HighOFF"];

    static SensivitiVibor Vibor(Engine.Core.World w, Marks m) =>
        w.Make<SensivitiVibor>(s =>
        {
            (s.DefON, s.DefOFF, s.LowON, s.LowOFF) = (m["DefON"], m["DefOFF"], m["LowON"], m["LowOFF"]);
            (s.MediumON, s.MediumOFF, s.HighON, s.HighOFF) = (m["MediumON"], m["MediumOFF"], m["HighON"], m["HighOFF"]);
        });

    /// <summary>
    /// A preset shows one ON mark and the OFF marks of the other three: 1 gives LowON with DefOFF,
    /// MediumOFF and HighOFF. With 4 nothing is switched, so all eight marks stay shown as built.
    /// </summary>
    [Theory]
    [InlineData(null, "DefON LowOFF MediumOFF HighOFF")]
    [InlineData(1, "DefOFF LowON MediumOFF HighOFF")]
    [InlineData(2, "DefOFF LowOFF MediumON HighOFF")]
    [InlineData(3, "DefOFF LowOFF MediumOFF HighON")]
    [InlineData(4, "DefON DefOFF LowON LowOFF MediumON MediumOFF HighON HighOFF")]
    public void The_sensitivity_marks_show_the_stored_preset(int? sen, string shown)
    {
        var w = GameWorlds.New();
        if (sen is { } v) w.Preferences.SetInt("Sen", v);
        var marks = new Marks(w, MarkNames);
        Vibor(w, marks);

        w.Run(1);

        Assert.Equal(shown, marks.Shown);
    }

    [Theory]
    [InlineData("deffaultB", "DefON LowOFF MediumOFF HighOFF")]
    [InlineData("LowB", "DefOFF LowON MediumOFF HighOFF")]
    [InlineData("MediumB", "DefOFF LowOFF MediumON HighOFF")]
    [InlineData("HightB", "DefOFF LowOFF MediumOFF HighON")]
    public void A_sensitivity_mark_operation_only_moves_the_marks(string operation, string shown)
    {
        var w = GameWorlds.New();
        // 7 is no preset, so finding it again at the end shows that the operation stored nothing
        // of its own.
        w.Preferences.SetInt("Sen", 7);
        var marks = new Marks(w, MarkNames);
        var vibor = Vibor(w, marks);
        w.Run(1);

        vibor.Entity.CallBound(operation);

        Assert.Equal(shown, marks.Shown);
        Assert.Equal(7, w.Preferences.GetInt("Sen"));
    }
}
