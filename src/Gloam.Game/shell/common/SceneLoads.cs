using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Shell;

/// <summary>
/// Scene loads of the shell's components. A name with no scene behind it loads nothing, as the
/// engine does, but the error names the component and its object, so a broken road is easy to find.
/// </summary>
internal static class SceneLoads
{
    /// <summary>Replaces the running scene at the end of this frame; false when there is no such scene.</summary>
    public static bool Now(Component owner, string scene)
    {
        if (!Check(owner, scene)) return false;
        owner.World.Scenes.Load(scene);
        return true;
    }

    /// <summary>Starts a background load to wait on; null when there is no such scene.</summary>
    public static LoadHandle? InBackground(Component owner, string scene) =>
        Check(owner, scene) ? owner.World.Scenes.LoadInBackground(scene) : null;

    static bool Check(Component owner, string scene)
    {
        var world = owner.World;
        if (!string.IsNullOrEmpty(scene) && world.Scenes.Exists(scene)) return true;
        SceneFields.Report(owner,
            $"cannot load scene '{scene}': there is no scene of that name (scenes/{scene}.json)");
        return false;
    }
}
