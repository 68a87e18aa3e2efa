/*
 * Compares both key lists after ordinal sorting, so a missing, extra or repeated name on one side
 * fails.
 */
using Gloam.Desktop.Input;
using Gloam.Engine.Input;

namespace Gloam.Desktop.Tests;

public class KeyNameTests
{
    [Fact]
    public void The_window_reads_exactly_the_keys_an_input_file_may_name()
    {
        Assert.Equal(KeyboardKeys.Names.Order(StringComparer.Ordinal), KeyNames.All.Select(k => k.Name).Order(StringComparer.Ordinal));
    }
}
