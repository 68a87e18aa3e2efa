using Gloam.Engine.Physics;

namespace Gloam.Engine.Core;

// Contact calls, made after each physics step's simulation to the enabled components of the
// object that carries the collider and, when its rigid body sits on a parent, of the body's
// object too. Triggers see every collider that overlaps them, solid or trigger, the character
// controller's included; switching a collider or its object off, or removing it, ends its
// contacts without an exit call.
public abstract partial class Component
{
    /// <summary>A collider began to overlap a trigger: called on both sides, with the other collider.</summary>
    protected internal virtual void TriggerEnter(Collider other) { }

    /// <summary>Every physics step while the overlap lasts.</summary>
    protected internal virtual void TriggerStay(Collider other) { }

    /// <summary>The overlap ended because they moved apart.</summary>
    protected internal virtual void TriggerExit(Collider other) { }

    /// <summary>Two solid colliders, at least one on a simulated body, began to touch.</summary>
    protected internal virtual void CollisionEnter(Collision collision) { }

    /// <summary>Every physics step while they touch and are not both at rest.</summary>
    protected internal virtual void CollisionStay(Collision collision) { }

    /// <summary>They stopped touching.</summary>
    protected internal virtual void CollisionExit(Collision collision) { }

    /// <summary>The character controller on this object ran into a collider while moving; called inside its Move.</summary>
    protected internal virtual void ControllerHit(ControllerHit hit) { }
}
