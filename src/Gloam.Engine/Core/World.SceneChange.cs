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
        var counts = default(StepCounts);
        foreach (var root in data.Roots) PrepareComponents(root, ref counts);
        _frameSteps.Reserve(counts.Frame);
        _afterFrameSteps.Reserve(counts.AfterFrame);
        _physicsSteps.Reserve(counts.Physics);
        _interfacePasses.Reserve(counts.Interface);
        Ui.Reserve(counts.Interface);
        _startQueue.EnsureCapacity(counts.All);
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

    /// <summary>
    /// What each component type of the scene overrides is looked up now, for objects that start off
    /// too, the step lists get room for all of them and the components that can make their buffers
    /// ahead do so: the reflection behind the look-up and a growing list or buffer all allocate, and
    /// a room or slide switched on later would pay that in the middle of a frame.
    /// </summary>
    void PrepareComponents(Entity e, ref StepCounts counts)
    {
        var comps = e.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is IPreparedAtLoad prepared)
            {
                try
                {
                    prepared.PrepareAtLoad();
                }
                catch (Exception ex)
                {
                    ReportFailure(c, ComponentCall.Wake, ex, "preparing at load");
                }
            }
            var info = ComponentTypeInfo.For(c.GetType());
            counts.All++;
            if (info.FrameStep) counts.Frame++;
            if (info.AfterFrameStep) counts.AfterFrame++;
            if (info.PhysicsStep) counts.Physics++;
            if (info.InterfacePass) counts.Interface++;
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++) PrepareComponents(children[i], ref counts);
    }

    struct StepCounts
    {
        public int All, Frame, AfterFrame, Physics, Interface;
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
