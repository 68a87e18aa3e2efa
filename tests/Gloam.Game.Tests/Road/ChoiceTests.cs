/*
 * Opens the Vibor slideshow with a saved language, waits until its buttons appear and checks that
 * a tap on one loads its level and nothing else.
 */
namespace Gloam.Game.Tests.Road;

public class ChoiceTests
{
    [Theory]
    [InlineData(2, "Vibor/ViborENG/Run", "Level7")]
    [InlineData(2, "Vibor/ViborENG/Rescue", "Level8")]
    [InlineData(1, "Vibor/ViborRU/Run", "Level7")]
    [InlineData(1, "Vibor/ViborRU/Rescue", "Level8")]
    public void After_the_choice_slideshow_each_button_leads_to_its_branch_level(int language, string button, string level)
    {
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", language);
        }).Open("Vibor");
        // The button must still be hidden at 69.5 seconds and ready for a tap at 70.5.
        p.Wait(69.5f);
        Assert.False(p.Shows(button));
        p.Wait(1);

        p.Tap(button);
        p.Reach(level, 2);

        Assert.Equal(["Vibor", level], p.Loaded);
    }
}
