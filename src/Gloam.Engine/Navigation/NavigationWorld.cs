using Gloam.Engine.Core;

namespace Gloam.Engine.Navigation;

public static class NavigationWorld
{
    /// <summary>The world's navigation: its walkable surface, path queries and agents.</summary>
    public static NavigationService Navigation(this World world) =>
        world.Service<NavigationService>() ?? throw new InvalidOperationException("this world has no navigation service; worlds get one from EngineServices.Install");
}
