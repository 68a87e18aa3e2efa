/*
 * Plays through the ends of levels and checks which scenes load, in what order. A test opens a
 * room with PlayThrough, walks or taps its way to the exit, waits in Reach for the last scene,
 * then compares Since() with the expected names. Since() also serves midway as proof that a closed
 * way has loaded nothing yet. The saved preferences and the error log are read last, once the next
 * scene is there.
 */
namespace Gloam.Game.Tests.Road;

public class LevelEndTests
{
    [Theory]
    [InlineData("Level1", "Load2 Level2")]
    [InlineData("Level6", "Load7 Vibor")]
    [InlineData("Level7", "DeadPobeg MainMenu")]
    [InlineData("Level8", "DeadPobeg MainMenu")]
    [InlineData("Level11", "END MainMenu")]
    [InlineData("Level1-Test2", "LoadMenu MainMenu")]
    public void Walking_through_a_rooms_exit_door_ends_the_level_and_leads_on(string room, string road)
    {
        var p = PlayThrough.InRoom(room);
        // The road is the list of scenes in load order, and its last name is the one to wait for:
        // "Load2 Level2" becomes [Load2, Level2] and Reach waits for Level2.
        var expected = road.Split(' ');

        p.ToTheExit();
        p.Reach(expected[^1], 45);

        Assert.Equal(expected, p.Since());
        // The camcorder's save under the level end wrote its state for the next level.
        Assert.True(p.Prefs.HasKey("BatteryCount"));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_hatch_of_the_rescue_level_is_caged_until_the_book_is_read_then_leads_down_to_the_cemetery()
    {
        var p = PlayThrough.InRoom("Level8");

        // The first try at the hatch comes before the book is touched. Both checks matter: no
        // scene has loaded, and the player is still held more than 0.5 away.
        p.GoTo("Hatch", near: 0.2f);
        p.Wait(3);
        Assert.Empty(p.Since());
        Assert.True(p.DistanceTo("Hatch") > 0.5f, $"the cage let the player through to {p.PlayerPosition}");

        p.GoTo("Book", near: 0.2f);
        // The book is used by looking at it for 0.6 seconds, with no tap.
        p.LookAt("BookQuest/Book/Use");
        p.Wait(0.6f);
        p.GoTo("Hatch", near: 0.2f);
        p.Reach("Level10", 10);

        Assert.Equal(["Load10", "Level10"], p.Since());
        Assert.True(p.Prefs.HasKey("BatteryCount"));
    }

    [Fact]
    public void The_cemetery_gates_open_at_their_lever_and_the_path_beyond_leads_to_the_chapel()
    {
        var p = PlayThrough.InRoom("Level10");

        // Reaching Out with the lever untouched must load nothing. The same spot is visited again
        // after the lever, so the gates are the only difference.
        p.Follow("Way");
        p.GoTo("Out");
        p.Wait(3);
        Assert.Empty(p.Since());

        p.GoTo("Gates", near: 0.2f);
        p.LookAt("Vorota/Lever/Handle");
        p.Tap("Vorota/Lever/Handle");
        p.Wait(2.2f);
        Assert.False(p.Shows("Vorota/Lever/Handle"));
        p.GoTo("Out");
        p.Reach("Level11", 45);

        Assert.Equal(["Load11", "Level11"], p.Since());
        // The camcorder's save under the level end wrote its state for the next level.
        Assert.True(p.Prefs.HasKey("BatteryCount"));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_intro_shows_its_slides_then_the_room_whose_quests_open_the_door_to_the_first_level()
    {
        const string Quest = "Room/IntroQuest";
        // The language preferences are set in the callback, before Open loads the intro.
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", 1);
        }).Open("Intro");
        Assert.Null(p.W.FindWithTag("Player"));
        Assert.Equal(1, p.Prefs.GetInt("CON"));
        // There is no player when the intro opens. It must exist one second before IntroPlayable,
        // and the next wait covers the rest.
        p.Wait(PlayThrough.IntroPlayable - 1);
        Assert.NotNull(p.W.FindWithTag("Player"));
        p.Wait(1);
        // Reads and drops the scenes loaded so far, so that the later checks see just what follows
        // the quests.
        p.Since();

        p.Tap(Quest + "/Phone");
        p.Wait(35.5f);
        p.GoTo("Computer", near: 0.2f);
        p.Face(0, -20);
        p.Tap(Quest + "/Computer/Use");
        p.Wait(4.1f);
        p.Press(Quest + "/Mail/MailRU/Close");
        p.Wait(1.6f);
        p.Tap(Quest + "/Camcorder/Use");
        p.Tap("Room/Battery1");
        p.GoTo("Exit", near: 0.2f);
        p.Face(180);
        Assert.Empty(p.Since());

        p.Tap(Quest + "/ExitDoor/Use");
        p.Reach("Level1", 10);

        p.Wait(0.1f);
        Assert.Equal(["Load1", "Level1"], p.Since());
        // The battery found in the intro went through the camcorder's save at the level end.
        Assert.Equal(1, Gloam.Game.Player.CineCamera.Of(p.W).Instance!.BatteryCount);
        Assert.Equal("", p.Errors());
    }
}
