/*
 * Plays the intro and the second level with taps, walks and waits, and checks that steps of the
 * story turn up in the notebook. Each test opens a scene in a chosen language, triggers a step in
 * the world, then opens the notebook's pages to see the result. An entry passes when its object
 * for that language shows and its bold title is among the texts drawn, while the other language's
 * object stays hidden.
 */
using Gloam.Engine.Interface;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Road;

/// <summary>What the intro's call and mail and the second level's computer write into the notebook.</summary>
public class QuestNotebookTests
{
    const string Paper = "Wexu/Notebook/Book/Canvas/Paper";
    const string Tasks = Paper + "/Zametki/ZamOK1";

    /// <summary>
    /// The preferences are set before the scene opens, so the scene starts with them in place.
    /// Language 2 goes with the ENG objects and 1 with the RU ones, as the theory's data pairs
    /// them; settle is the seconds to wait before the first action.
    /// </summary>
    static PlayThrough Open(string scene, int language, float settle)
    {
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", language);
            prefs.SetInt("CON", 1);
        }).Open(scene);
        p.Wait(settle);
        return p;
    }

    /// <summary>
    /// The prefix is needed because the notebook hangs under "Room/" in the intro but at the top of
    /// the second level. The last frame lets the opened tab be drawn before Draws reads the
    /// commands.
    /// </summary>
    static void OpenTheTaskTab(PlayThrough p, string under)
    {
        p.Tap(under + "Wexu/Canvas/Pause");
        p.Tap(under + Paper + "/Menu/Notes");
        p.Tap(under + Paper + "/Zametki/Tab1");
        p.W.Run(1);
    }

    /// <summary>
    /// Compares only the start of a drawn text, the title in bold, so the body after it can change
    /// freely.
    /// </summary>
    static bool Draws(PlayThrough p, string title) => p.W.Ui.Commands.Any(c => c.Kind == DrawKind.Text && c.Text!.StartsWith($"<b>{title}</b>"));

    [Fact]
    public void The_intros_call_and_then_its_mail_write_the_call_and_the_camcorder_into_the_task_tab()
    {
        var p = Open("Intro", 2, PlayThrough.IntroPlayable);
        const string quest = "Room/IntroQuest";

        p.Tap(quest + "/Phone");
        // Brackets the moment of writing: the entry is still off 34.5 s after the tap on the phone
        // and on by 35.5 s. ActiveSelf is read because the notebook has not been opened yet.
        p.Wait(34.5f);
        Assert.False(p.W.FindByPath("Room/" + Tasks + "/Call/ENG")!.ActiveSelf);
        p.Wait(1);
        Assert.True(p.W.FindByPath("Room/" + Tasks + "/Call/ENG")!.ActiveSelf);
        Assert.False(p.W.FindByPath("Room/" + Tasks + "/Camcorder/ENG")!.ActiveSelf);

        p.GoTo("Computer", near: 0.2f);
        p.Face(0, -20);
        p.Tap(quest + "/Computer/Use");
        p.Wait(4.1f);
        p.Press(quest + "/Mail/MailENG/Close");
        p.Wait(1.6f);

        OpenTheTaskTab(p, "Room/");
        Assert.True(p.Shows("Room/" + Tasks + "/Call/ENG/Text"));
        Assert.True(p.Shows("Room/" + Tasks + "/Camcorder/ENG/Text"));
        Assert.False(p.Shows("Room/" + Tasks + "/Call/RU/Text"));
        Assert.True(Draws(p, "The call") && Draws(p, "The camcorder"));
        Assert.False(Draws(p, "The data disk"));
        Assert.Equal("", p.Errors());
    }

    [Theory]
    [InlineData(2, "ENG", "RU", "The data disk", "The transfer", "What the disk held")]
    [InlineData(1, "RU", "ENG", "Диск с данными", "Передача", "Что было на диске")]
    public void The_second_levels_computer_writes_the_disk_then_the_transfer_and_what_the_disk_held(
        int language, string shown, string other, string disk, string transfer, string held)
    {
        var p = Open("Level2", language, 0.5f + PlayThrough.OpeningOf("Level2"));

        p.GoTo("Computer");
        p.LookAt("DiskQuest/Computer");
        p.Tap("DiskQuest/Computer");
        OpenTheTaskTab(p, "");
        Assert.True(p.Shows($"{Tasks}/Disk/{shown}/Text"));
        Assert.False(p.Shows($"{Tasks}/Disk/{other}/Text"));
        Assert.True(Draws(p, disk));
        Assert.False(Draws(p, transfer));
        // Leaves the notebook step by step, page first, so that the player can walk on to the
        // disk.
        p.Tap(Paper + "/Zametki/Back");
        p.Tap(Paper + "/Menu/Close");

        p.Wait(1.2f);
        p.GoTo("Disk");
        p.LookAt("DiskQuest/Disk");
        p.Tap("DiskQuest/Disk");
        p.Wait(5);
        p.GoTo("Computer");
        p.LookAt("DiskQuest/Computer");
        p.Tap("DiskQuest/Computer");
        OpenTheTaskTab(p, "");
        Assert.True(Draws(p, disk) && Draws(p, transfer));

        p.Tap(Paper + "/Zametki/Back");
        p.Tap(Paper + "/Menu/Investigation");
        p.Tap(Paper + "/Rasledovanie/Tab1");
        p.W.Run(1);
        Assert.True(p.Shows($"{Paper}/Rasledovanie/ZamOK1/DiskCase/{shown}/Text"));
        Assert.True(Draws(p, held));
        Assert.Equal("", p.Errors());
    }
}
