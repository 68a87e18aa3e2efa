/*
 * Measures that removing entities or components, and looping over an entity's lists, allocates no
 * memory once a world has settled. Objects builds crates with two children each, and
 * SteadyState.LeastAllocated repeats a small piece of work and reports the figure that must be 0.
 * Building and the first frames stay outside the measured lambda, since they may allocate.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

/// <summary>Removing objects and components, and walking an object's lists, allocate nothing in a steady frame.</summary>
public class SteadyRemovalTests
{
    public sealed class Stepper : Component
    {
        public int Steps;

        protected internal override void FrameStep() => Steps++;
    }

    static List<Entity> Objects(World w, int count)
    {
        var made = new List<Entity>();
        for (var i = 0; i < count; i++)
        {
            var (e, _) = w.Spawn<Stepper>("Crate" + i);
            w.Spawn<Stepper>("Lid", e);
            w.Spawn<Stepper>("Strap", e);
            made.Add(e);
        }
        return made;
    }

    [Fact]
    public void Removing_an_object_with_children_each_frame_allocates_nothing()
    {
        var w = Worlds.New();
        // Each pass uses up one crate through next++, so the count must exceed the number of
        // passes or the index runs off the list.
        var objects = Objects(w, 800);
        w.Run(2);
        var next = 0;
        Assert.Equal(0, SteadyState.LeastAllocated(() =>
        {
            w.Remove(objects[next++]);
            w.Run(1);
        }));
        Assert.True(objects[0].IsGone);
    }

    [Fact]
    public void Removing_a_component_each_frame_allocates_nothing()
    {
        var w = Worlds.New();
        var objects = Objects(w, 800);
        w.Run(2);
        var next = 0;
        Assert.Equal(0, SteadyState.LeastAllocated(() =>
        {
            // Takes only the crate's first component; the crate and its children stay in the
            // world.
            w.Remove(objects[next++].Components[0]);
            w.Run(1);
        }));
    }

    [Fact]
    public void A_foreach_over_components_and_children_allocates_nothing()
    {
        var w = Worlds.New();
        var root = Objects(w, 1)[0];
        var seen = 0;
        Assert.Equal(0, SteadyState.LeastAllocated(() =>
        {
            foreach (var c in root.Components) seen += c is Stepper ? 1 : 0;
            foreach (var child in root.Children) seen += child.Components.Count;
        }));
        // Proves that the loops visited something, because a walk over empty lists would also
        // allocate nothing.
        Assert.True(seen > 0);
    }
}
