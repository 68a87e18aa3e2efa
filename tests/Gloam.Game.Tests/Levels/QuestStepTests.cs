/*
 * Sends methods such as Picap to quest-step components by name and checks which of their entities
 * are shown, hidden or removed, at once or after a wait. PlaceWired places a component by its
 * registered name with an entity for its fields, and the names passed to it start hidden while the
 * rest start shown. At(0f) starts the stage, so it comes before a message is sent. Steps that
 * store a preference are checked by opening the same file through a second store, which proves
 * that the value reached the disk.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Preferences;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

public class QuestStepTests
{
    /// <summary>Each step's objects: those it shows start hidden, those it hides or removes start shown.</summary>
    [Theory]
    [InlineData("QestTrup", "Picap", "Key ZapisRU ZapisENG RasRU RasENG TrigerOBJ", "DoorClosr", "PicapSwich")]
    [InlineData("PicapKniga", "Picap", "SMS ZapRU ZapENG RasRU RasENG Elis ObezyanaON", "Kniga Cat ObezyanaOFF", "")]
    [InlineData("PicapLevel5", "Picap", "Pauki Cnopka Horror", "DoorOpen CameraOBJ", "")]
    [InlineData("Statuya", "Picap", "Statue", "DoorClose thiObject", "")]
    [InlineData("DoorKeyDrop", "Picap", "DoorOpen Pic TriggerM", "DoorClose Key", "")]
    [InlineData("ExiteDoor", "Door1", "SMSDoorClose CubBloc2", "CubBloc1", "")]
    [InlineData("ExiteDoor", "Door3", "WinLevel", "CubOpen", "")]
    [InlineData("QestDoor", "Pic", "Sparks09", "Rub Sparks01 DoorClose DoorClose2", "")]
    [InlineData("QestDoor", "Open", "LevelWin", "", "")]
    [InlineData("QestDoor", "Close", "DoorClose2 Zadaniya ZapiskaRU ZapiskaENG", "DoorClose", "")]
    [InlineData("QestDoor", "Close2", "", "", "")]
    [InlineData("DoorOpenClose", "DoorCloseS", "DoorCloseD", "DoorClose", "TeleporLevel")]
    [InlineData("DoorOpenClose", "DoorOpen", "LevelWin", "", "")]
    [InlineData("DoorOpenClose", "DoorCloseS2", "", "", "")]
    [InlineData("BookSCRL8", "Picap", "ZP RasRUS RasENG", "DoorBloc Book", "")]
    [InlineData("PicapLewelWin", "Picap", "LevelWin", "DoorObject", "")]
    [InlineData("SobWinL1", "Picap", "DOJD Saund2ON NadpisWexu ZapiskaRU ZapiskaENG TriggerOK Sirena", "Saund1OFF CUBDOOR", "")]
    [InlineData("fomka", "Picap", "WexuLOM DoorLom", "Fomka DoorClose", "")]
    [InlineData("PicapKey", "Picap", "KeyGUI", "Key", "")]
    [InlineData("DiskPicapL3", "Picap", "DiskGUI", "Disk", "")]
    [InlineData("DoorWimLevel3", "CloseSMS", "SMS DoorCloseSMSOpen", "DoorClose", "")]
    [InlineData("QestDoorOpenL3", "Win", "TargetM OpenDoor", "CloseDoor", "")]
    [InlineData("Level4WinCode", "Win", "DoorOpen LevelWin", "", "")]
    [InlineData("DoorPitanieL5", "Picap", "DoorOpen", "DoorClose", "")]
    [InlineData("PitanieON", "Picap", "Win", "", "")]
    [InlineData("WinLevel6", "Picap", "Win", "", "")]
    [InlineData("PicapCameraL3", "Picap", "BuattCamera Alma", "", "Camera")]
    public void A_step_switches_its_objects_in_its_list(string member, string method, string shown, string hidden, string removed)
    {
        var on = Names(shown);
        var off = Names(hidden);
        var gone = Names(removed);
        var s = new LevelStage();
        var step = s.PlaceWired<QuestStep>(member, on);
        // Collects the Entity fields of the component's actual class that the row does not list.
        // They are checked below to be still shown and present, so a step that touches an extra
        // object fails, as does a row that forgets one.
        var untouched = step.GetType().GetFields().Where(f => f.FieldType == typeof(Entity)).Select(f => f.Name)
            .Except(on).Except(off).Except(gone).ToList();

        s.At(0f);
        // Send must report one receiver. For rows with three empty lists, such as Close2, nothing
        // else would prove that the component answers the method at all.
        Assert.Equal(1, step.Entity.Send(method));
        s.W.Run(1);

        Assert.All(on, n => Assert.True(s.Shows(n), n));
        Assert.All(off, n => Assert.False(s.Shows(n), n));
        Assert.All(gone, n => Assert.True(s.Gone(n), n));
        Assert.All(untouched, n => Assert.True(!s.Gone(n) && s.Shows(n), n));
    }

    [Theory]
    [InlineData("QestTrup", "Zametka", 2f)]
    [InlineData("DoorOpenClose", "Soobshenie", 4f)]
    public void A_steps_late_object_shows_after_its_wait(string member, string late, float wait)
    {
        var s = new LevelStage();
        // The two Blocnot names start hidden along with the late object, so they are in the same
        // state for both rows.
        var step = s.PlaceWired<QuestStep>(member, [late, "BlocnotRUS", "BlocnotENG"]);
        s.At(0f);
        step.Entity.Send(member == "QestTrup" ? "Picap" : "DoorCloseS");
        // Looks 0.1 s before and 0.1 s after the wait: for the 2 s row, at 1.9 s and 2.1 s.
        s.W.RunSeconds(wait - 0.1f);
        Assert.False(s.Shows(late));
        s.W.RunSeconds(0.2f);
        Assert.True(s.Shows(late));
    }

    [Fact]
    public void The_exit_door_cannot_be_tapped_for_4_s_while_its_message_shows()
    {
        var s = new LevelStage();
        var step = s.PlaceWired<QuestStep>("DoorExitCloseL10", ["SMS"]);
        // The collider goes on the entity wired to the step's DoorO field, as this is the one the
        // step turns off to refuse taps.
        var collider = s.Part("DoorO").Add<BoxCollider>();
        s.At(0f);
        step.Entity.Send("picap");
        // Checked with no time run since the message, so the text and the lock must both take
        // effect inside the call itself.
        Assert.True(s.Shows("SMS"));
        Assert.False(collider.Enabled);
        s.W.RunSeconds(3.9f);
        Assert.False(collider.Enabled);
        s.W.RunSeconds(0.2f);
        Assert.True(collider.Enabled);
        Assert.False(s.Shows("SMS"));
    }

    [Theory]
    [InlineData("DoorWinLevel2", "LevelWin")]
    [InlineData("PCQestWin", "SMS")]
    public void A_win_step_acts_when_its_object_shows_and_again_when_called(string member, string shown)
    {
        var s = new LevelStage();
        var step = s.PlaceWired<QuestStep>(member, [shown]);
        s.At(0f);
        // Nothing has been sent yet, so the object was shown by the step starting up. It is then
        // hidden by hand, which lets the call below prove that it acts a second time.
        Assert.True(s.Shows(shown));
        s.Part(shown).SetActive(false);
        step.Entity.Send(member == "PCQestWin" ? "Win" : "Picap");
        Assert.True(s.Shows(shown));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_HUD_shows_an_ability_only_when_its_key_is_1(int? saved, bool unlocked)
    {
        // The two components follow the same rule on different keys. A missing key, 0 and 2 all
        // count as locked, so the test is for exactly 1 and not for any non-zero value.
        foreach (var (member, key, locked, open) in new[] { ("CameraNotPicap", "Camera", "CameraNot", "CameraRender"), ("RUNONOFF", "RUN", "RUNOFF", "RUNON") })
        {
            var prefs = PreferenceStore.InMemory();
            if (saved is { } v) prefs.SetInt(key, v);
            var s = new LevelStage(prefs);
            // The object expected to appear is the one that starts hidden, and its opposite starts
            // shown, so both have to change for the check to pass.
            s.PlaceWired<QuestStep>(member, unlocked ? [open] : [locked]);
            s.At(0f);
            Assert.Equal((!unlocked, unlocked), (s.Shows(locked), s.Shows(open)));
        }
    }

    [Theory]
    [InlineData("ONHorrorP", 1)]
    [InlineData("OFFHorrorP", 0)]
    public void The_horror_flicker_is_written_and_kept_when_its_object_shows(string member, int value)
    {
        using var file = new TempPrefs();
        var s = new LevelStage(file.Open());
        s.PlaceWired<QuestStep>(member, []);
        s.At(0f);
        // The fallback of -1 separates a key that was never written from the 0 that the OFF row
        // expects.
        Assert.Equal(value, file.Open().GetInt("CameraHoror", -1));
    }

    [Fact]
    public void The_camcorder_pickup_is_on_disk_at_once()
    {
        using var file = new TempPrefs();
        var s = new LevelStage(file.Open());
        var step = s.PlaceWired<QuestStep>("PicapCameraL3", []);
        s.At(0f);
        step.Entity.Send("Picap");
        // Read straight after the message with no time run, so the step has to save during the
        // call and not leave it for later.
        Assert.Equal(1, file.Open().GetInt("Camera"));
    }

    [Fact]
    public void Running_is_unlocked_at_the_end_of_the_blink_even_from_the_kit_it_hides()
    {
        using var file = new TempPrefs();
        var s = new LevelStage(file.Open());
        var step = s.PlaceWired<PicapRUN>("PicapRUN", ["RUN"]);
        // The kit carries the step itself, as a gaze pickup would.
        step.MEDICAL = step.Entity;
        s.At(0f);
        step.Entity.Send("Picap");
        Assert.Equal((1, 0.5f), (s.Fade.fadeDir, s.Fade.fadeSpeed));
        s.W.RunSeconds(0.9f);
        Assert.True(step.Entity.ActiveSelf);
        s.W.RunSeconds(0.2f);
        // At about 1.1 s the kit is hidden and the RUN sign has replaced RUNOFF, but the
        // preference is still unset. By 1.6 s the fade has turned back and the unlock is on disk,
        // so the saving happens after the step's own entity was hidden.
        Assert.Equal([false, true, false], new[] { step.Entity.ActiveSelf, s.Shows("RUN"), s.Shows("RUNOFF") });
        Assert.Equal(0, s.W.Preferences.GetInt("RUN"));
        s.W.RunSeconds(0.5f);
        Assert.Equal(-1, s.Fade.fadeDir);
        Assert.Equal(1, file.Open().GetInt("RUN"));
    }

    [Fact]
    public void A_step_with_an_unset_object_logs_it_once_and_does_the_rest_each_time()
    {
        var s = new LevelStage();
        // DoorClose is left unset on purpose. The message is sent twice, so one log line means
        // that the warning is not repeated, and the wired objects must still be shown.
        var step = s.Place<DoorKeyDrop>("DoorKeyDrop", d => (d.DoorOpen, d.TriggerM) = (s.Part("Open"), s.Part("Relay")));
        s.At(0f);
        step.Entity.Send("Picap");
        step.Entity.Send("Picap");
        Assert.True(s.Shows("Open") && s.Shows("Relay"));
        // The quotes belong to the search text, so a longer name that merely contains DoorClose
        // does not match.
        var lines = s.W.Log.Lines.Where(l => l.Text.Contains("'DoorClose'")).ToList();
        Assert.Single(lines);
        Assert.Contains("DoorKeyDrop", lines[0].Text);
    }

    /// <summary>
    /// Dropping empty entries makes a blank list yield no names, where a plain split would give one
    /// empty name that matches no object.
    /// </summary>
    static string[] Names(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Each instance has a temporary directory of its own, so tests cannot see each other's
    /// preferences, and disposing it deletes the directory with its contents.
    /// </summary>
    sealed class TempPrefs : IDisposable
    {
        readonly string _dir = Directory.CreateTempSubdirectory("gloam-prefs").FullName;
        /// <summary>
        /// This property hides the framework's Path class inside the type, hence the full name in
        /// its body.
        /// </summary>
        string Path => System.IO.Path.Combine(_dir, "preferences.json");

        public PreferenceStore Open() => PreferenceStore.Open(Path, new Gloam.Engine.Diagnostics.Log());

        public void Dispose() => Directory.Delete(_dir, true);
    }
}
