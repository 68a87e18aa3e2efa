/*
 * Checks that a running notebook page and slideshow allocate no memory per frame once they have
 * settled.
 */
using Gloam.Engine.Assets;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Notebook.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Notebook;

/// <summary>
/// Tests that share a collection do not run in parallel with each other.
/// </summary>
[Collection(Tests.Support.SteadyFrames.Name)]
public class SteadyFrameTests
{
    [Fact]
    public void An_open_notebook_page_with_a_drawing_and_a_running_slideshow_allocates_nothing_per_frame()
    {
        var w = GameWorlds.New();
        var text = w.Obj("Entry").Add<NoteText>();
        text.paper = w.Content.Load<Texture>("textures/notes/paper.png");
        w.Obj("Drawing").Add<NoteDrawing>().image = w.Content.Load<Texture>("textures/notes/drawing1.png");
        w.Make<StorySlideshow>("IntroVibor", s => s.I1 = w.Obj("I1"));
        // Ten frames let loading and start-up allocations finish before measuring.
        w.Run(10);

        Assert.Equal(0, Gloam.Engine.Diagnostics.SteadyState.LeastAllocated(() => w.Run(1)));
    }
}
