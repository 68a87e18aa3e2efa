namespace Gloam.Kits;

/// <summary>Marks the kits' assembly so that the game can list it for scene loading.</summary>
public static class KitsAssembly;
