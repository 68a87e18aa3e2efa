using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests;

/// <summary>
/// One run of the program over the kit room: a picture at the start, the player walks, runs into the
/// embers and is burnt (a picture with the HUD's red flash), and walks on. Shared by the kit room
/// tests, so the window opens once.
/// </summary>
public sealed class KitRoomRun : ScriptedRun
{
    public static string Room => Path.Combine(DesktopRunner.Repository, "tests", "Gloam.Kits.Tests", "KitRoom");

    public KitRoomRun() : base("kitroom") =>
        Play(Room, 200, () =>
        [
            $"0.5 screenshot {Shot("start")}",
            "0.6 hold W 3.0",
            "1.4 hold LeftShift 1.2",
            $"2.1 screenshot {Shot("hurt")}",
            $"3.7 screenshot {Shot("end")}",
        ]);
}
