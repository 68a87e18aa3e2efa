/*
 * Checks shader lookup by name through a world's RenderWorld, and what a failed lookup writes to
 * that world's log.
 */
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Rendering;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Rendering;

public class ShaderTests
{
    [Theory]
    [InlineData("Standard")]
    [InlineData("Self-Illumin/Diffuse")]
    [InlineData("Transparent/Diffuse")]
    [InlineData("Dissolve")]
    public void A_known_shader_is_found_by_its_exact_name(string name)
    {
        var w = Worlds.New();
        Assert.Equal(name, RenderWorld.Of(w).FindShader(name)!.Name);
        Assert.Equal(0, w.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void An_unknown_shader_is_null_with_one_error_naming_it_however_often_it_is_asked_for()
    {
        var w = Worlds.New();
        var render = RenderWorld.Of(w);
        // Only the capital letter differs from the known "Standard", so this shows that case
        // matters. Asking twice must still leave one error, which keeps repeated lookups from
        // flooding the log.
        Assert.Null(render.FindShader("standard"));
        Assert.Null(render.FindShader("standard"));
        Assert.Equal(1, w.Log.Count(LogLevel.Error));
        Assert.True(w.Log.Contains("'standard'", LogLevel.Error));
    }
}
