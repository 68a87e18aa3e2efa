/*
 * Pushes `OBJPref` once when the player is in the trigger: `TriggerStay` tests state and tag, then
 * plays the sound, applies force and torque, and removes its own object.
 */
using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Game.Levels;

/// <summary>A one-shot push: on the first physics step with the player inside, the prop clatters, gets its force and torque, and the trigger goes away.</summary>
public sealed class ForceOBJ : Component
{
    public enum EventDoorState
    {
        awakeTrigger = 0,
        inTrigger = 1,
    }

    public SoundClip? OBJAction;
    public Entity? OBJPref;
    /// <summary>
    /// Force components for `AddForce`; the line below holds those for `AddTorque`.
    /// </summary>
    public float x, y, z;
    public float x1, y1, z1;
    public EventDoorState state = EventDoorState.awakeTrigger;

    protected override void TriggerStay(Collider other)
    {
        if (state != EventDoorState.awakeTrigger || !other.Entity.CompareTag("Player")) return;
        // Set before anything else, so a further `TriggerStay` call is turned away at the check
        // above.
        state = EventDoorState.inTrigger;
        if (SceneFields.Need(this, OBJPref, nameof(OBJPref)) is { } prop)
        {
            if (prop.Get<SoundSource>() is { } sound) sound.PlayOneShot(OBJAction);
            else SceneFields.Lacks(this, nameof(OBJPref), prop, "carries no sound source");
            if (prop.Get<RigidBody>() is { } body)
            {
                body.AddForce(new Vector3(x, y, z));
                body.AddTorque(new Vector3(x1, y1, z1));
            }
            else SceneFields.Lacks(this, nameof(OBJPref), prop, "carries no rigid body");
        }
        // Reached even when the prop, its sound source or its body is missing, so a failed push is
        // not retried.
        World.Remove(Entity);
    }
}
