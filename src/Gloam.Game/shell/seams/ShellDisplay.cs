using System.Runtime.CompilerServices;
using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>The display settings of each world: kept in memory unless a display is put in with <see cref="Use"/>.</summary>
public static class ShellDisplay
{
    static readonly ConditionalWeakTable<World, IDisplaySettings> Displays = new();

    public static IDisplaySettings For(World world) =>
        Displays.GetValue(world, static w => new DisplaySettings(w.Screen.Width, w.Screen.Height));

    /// <summary>Puts the program's display (or a test's) behind the settings components of that world.</summary>
    public static void Use(World world, IDisplaySettings display) => Displays.AddOrUpdate(world, display);
}
