/*
 * Plays a five-slide story show in a test world and checks when each slide and the closing object
 * switch on and off, and when the screen fades. Show builds the scene and hands its objects to a
 * Timeline, which runs the frames and keeps the switches and fades that the tests compare.
 * Everything starts hidden, so a slide's appearance counts as a switch.
 */
using Gloam.Engine.Core;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Notebook.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Notebook;

public class SlideshowTests
{
    sealed class Show
    {
        public readonly World W = GameWorlds.New();
        public readonly Entity[] Slides;
        public readonly Entity Final;
        public readonly StorySlideshow Slideshow;
        public readonly Timeline Timeline;

        public Show(string name, string finalField)
        {
            Slides = Enumerable.Range(1, 5).Select(k => W.Obj("I" + k, shown: false)).ToArray();
            Final = W.Obj(finalField, shown: false);
            Slideshow = W.Make<StorySlideshow>(name, s =>
            {
                s.I1 = Slides[0];
                s.I2 = Slides[1];
                s.I3 = Slides[2];
                s.I4 = Slides[3];
                s.I5 = Slides[4];
                if (finalField == "Load") s.Load = Final;
                else s.Vibor = Final;
            });
            // With one frame as origin, the frame in which the slideshow starts is time 0. Watch
            // must come before the first frame, or the first slide's switch would be missed.
            Timeline = new Timeline(W, origin: GameWorlds.Dt);
            Timeline.Watch([.. Slides, Final]);
        }
    }

    static double[] Times(string list) => list.Split(' ').Select(double.Parse).ToArray();

    [Theory]
    [InlineData("IntroLevel0", "Load", "0 11 26 41 56 63", "10 25 40 55 62")]
    [InlineData("IntroVibor", "Vibor", "0 11 28 44 59 70", "10 27 43 58 69")]
    public void Each_slide_stays_up_its_time_and_the_final_object_comes_after_a_last_fade(string name, string finalField, string shownAt, string darkAt)
    {
        var show = new Show(name, finalField);
        var shown = Times(shownAt);

        // Five seconds beyond the last expected switch leave room for a stray one to show up.
        show.Timeline.RunUntil(shown[5] + 5);

        for (var k = 0; k < 5; k++)
        {
            Assert.Equal([shown[k]], show.Timeline.TimesShown("I" + (k + 1)));
            // A slide goes at the very moment its successor comes: in the first row I1 hides and
            // I2 shows at 11.
            Assert.Equal([shown[k + 1]], show.Timeline.TimesHidden("I" + (k + 1)));
        }
        Assert.Equal([shown[5]], show.Timeline.TimesShown(finalField));
        // Each dark time gives two fades, so 10 becomes direction 1 at 10 and direction -1 at 11,
        // when the next slide appears.
        var expectedFades = Times(darkAt).SelectMany(t => new[] { (t, 1, 0.5f), (t + 1, -1, 0.5f) });
        Assert.Equal(expectedFades, show.Timeline.Fades);
        Assert.Equal(0, show.W.Errors());
    }

    [Fact]
    public void The_first_slide_is_shown_without_a_fade_of_its_own()
    {
        var show = new Show("IntroLevel0", "Load");

        // Stops one frame short of the fade due at 10 s.
        show.Timeline.RunUntil(9.98);

        Assert.Equal([0d], show.Timeline.TimesShown("I1"));
        Assert.Empty(show.Timeline.Fades);
    }
}
