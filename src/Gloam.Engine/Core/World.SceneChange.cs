using Gloam.Engine.Scenes;

namespace Gloam.Engine.Core;

public sealed partial class World
{
    /// <summary>
    /// Replaces the running scene: the old one is removed whole (switch-off and removal calls),
    /// preferences are written, then the new one is put in, woken and enabled object by object,
    /// told that the level is loaded, and logged as "scene loaded: NAME". Starts follow at the next start point.
    /// </summary>
    internal void SwitchTo(SceneData data)
    {
        foreach (var s in _services.All) s.SceneUnloading();
        var old = Scene;
        foreach (var root in old.roots.ToArray())
        {
            if (root.activeInScene) BecameInactive(root);
        }
        foreach (var root in old.roots.ToArray()) RetireTree(root);
        old.roots.Clear();
        _frameSteps.Clear();
        _afterFrameSteps.Clear();
        _physicsSteps.Clear();
        _interfacePasses.Clear();
        _startQueue.Clear();
        _entityRemovals.Clear();
        _componentRemovals.Clear();
        _timedRemovals.Clear();
        sequencer.Clear();
        delayedCalls.Clear();
        Scenes.DropRequests();
        Ui.SceneChanged();

        Preferences.Save();

        var scene = new Scene(this, data.Name, data.File);
        Scene = scene;
        foreach (var root in data.Roots)
        {
            AssignWorld(root);
            scene.roots.Add(root);
            root.MarkTransformChanged();
        }
        foreach (var root in data.Roots)
            if (root.activeSelf && !root.gone && root.Parent is null && !root.activeInScene) BecameActive(root);

        foreach (var root in data.Roots) NotifyLevelLoaded(root);
        Content.ReleaseUnused();
        Log.Info("scene loaded: " + data.Name);
        foreach (var s in _services.All) s.SceneLoaded(scene);
    }

    void NotifyLevelLoaded(Entity e)
    {
        if (!e.activeInScene) return;
        foreach (var c in e.Components.ToArray())
        {
            if (c.gone || !c.enabled || !ComponentTypeInfo.For(c.GetType()).OnLevelLoaded) continue;
            try
            {
                c.OnLevelLoaded();
            }
            catch (Exception ex)
            {
                ReportFailure(c, ComponentCall.OnLevelLoaded, ex);
            }
        }
        foreach (var child in e.Children.ToArray()) NotifyLevelLoaded(child);
    }
}
