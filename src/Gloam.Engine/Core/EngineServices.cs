namespace Gloam.Engine.Core;

/// <summary>The engine's own frame services, put into every world when it is made.</summary>
internal static class EngineServices
{
    public static void Install(World world)
    {
        // Physics, navigation, animation and audio add themselves here, one line each.
        world.AddService(new Rendering.RenderWorld());
        world.AddService(new Display.DisplaySettings());
        world.AddService(new Interface.Widgets.WidgetSystem());
        world.AddService(new Animation.AnimationService());
        world.AddService(new Audio.SoundService());
        world.AddService(new Physics.PhysicsWorld());
        world.AddService(new Physics.TapService());
        world.AddService(new Navigation.NavigationService());
    }
}
