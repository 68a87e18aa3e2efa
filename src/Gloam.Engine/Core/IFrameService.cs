using Gloam.Engine.Scenes;

namespace Gloam.Engine.Core;

/// <summary>Where in the frame a service does its work.</summary>
public enum ServiceSlot
{
    /// <summary>Step 1: input and taps.</summary>
    Input = 10,

    /// <summary>Step 2: the simulation of one physics step, then its contact calls.</summary>
    Physics = 20,

    /// <summary>Step 6, first: navigation agents move, after every frame step has steered them and before animation reads where they went.</summary>
    Navigation = 55,

    /// <summary>Step 6: animation and audio advance.</summary>
    Animation = 60,
    Audio = 61,

    /// <summary>Step 7: drawing of the 3D view (the interface passes follow).</summary>
    Drawing = 70,
}

/// <summary>
/// A part of the engine that the frame drives at a fixed place: physics, navigation, animation,
/// audio, the host's drawing. Game components never implement this.
/// </summary>
public interface IFrameService
{
    ServiceSlot Slot { get; }

    void Attach(World world);

    /// <summary>Input slot: once at the start of the frame. Navigation, animation and audio: once with the frame time.</summary>
    void Advance(float deltaTime);

    /// <summary>
    /// Physics slot: one fixed step of simulation followed by its contact calls. Services of the other
    /// slots hear it after the simulation, for work that keeps step with physics.
    /// </summary>
    void PhysicsStep(float fixedStep) { }

    /// <summary>The old scene is going: drop everything of it.</summary>
    void SceneUnloading() { }

    /// <summary>A new scene has been created and woken.</summary>
    void SceneLoaded(Scene scene) { }
}
