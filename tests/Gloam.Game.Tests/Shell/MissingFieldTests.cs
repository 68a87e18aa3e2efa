using Gloam.Engine.Diagnostics;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Shell.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Shell;

/// <summary>The rule for a field a scene left empty: one error naming the component and the field, and the rest of the step goes on.</summary>
public class MissingFieldTests
{
    [Fact]
    public void An_empty_field_is_reported_once_however_often_the_step_runs_and_the_rest_still_happens()
    {
        var w = GameWorlds.New();
        var wexu = w.Root("Wexu");
        var ending = w.Hidden("EndScene");
        var end = w.Make<ENDLevel8>(e => (e.Wexu, e.ENDSCENA) = (wexu, ending));

        end.Picap();
        end.Picap();

        var error = Assert.Single(w.Log.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("(ENDLevel8): 'Player' is not set in the scene", error.Text);
        Assert.False(wexu.ActiveSelf);
        Assert.True(ending.ActiveSelf);
    }
}
