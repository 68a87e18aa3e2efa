namespace Gloam.Game.Tests.Road;

/// <summary>The fifth level's way to the mains: the orderly's message, the generator room's button, the generator's switch.</summary>
public static class FifthLevelPower
{
    public const string Memo = "PowerQuest/Memo";
    public const string Button = "PowerQuest/Button";
    public const string Switch = "PowerQuest/Switch";

    /// <summary>Walks the quest as a player does, looking at each thing before the tap; ends in the generator room with the mains on.</summary>
    public static void BringTheMainsBack(this PlayThrough p)
    {
        p.GoTo("Memo");
        p.LookAt(Memo);
        p.Tap(Memo);
        p.GoTo("Button");
        p.LookAt(Button);
        p.Tap(Button);
        p.GoTo("Switch");
        p.LookAt(Switch);
        p.Tap(Switch);
        p.Wait(0.2f);
    }
}
