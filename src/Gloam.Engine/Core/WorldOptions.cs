using System.Reflection;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Preferences;

namespace Gloam.Engine.Core;

/// <summary>What a world is built from. Everything has a default fit for a test.</summary>
public sealed class WorldOptions
{
    /// <summary>The content folder (scenes/, templates/, clips/...); null: scenes only from code.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Where lines go; default: kept in memory.</summary>
    public Log? Log { get; init; }

    /// <summary>The preference store; default: in memory, never written.</summary>
    public PreferenceStore? Preferences { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Assemblies whose components scenes may name (the engine's own are always included).</summary>
    public IReadOnlyList<Assembly> ComponentAssemblies { get; init; } = Array.Empty<Assembly>();

    /// <summary>Screen size in pixels that the interface and cameras see when no window tells otherwise.</summary>
    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;
}
