using System.Reflection;

namespace Gloam.Game;

/// <summary>The assemblies whose components the game's scenes name.</summary>
public static class GameAssembly
{
    public static IReadOnlyList<Assembly> All { get; } = new[] { typeof(GameAssembly).Assembly, typeof(Kits.KitsAssembly).Assembly };
}
