using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>
/// A viewing rig: dragging with the left button turns it about what it looks at; the mouse wheel
/// moves a target ("pos_new") along the view and the camera glides after it.
/// </summary>
public sealed class CameraRig : Component
{
    public const int DragButton = 0;
    const float WheelStep = 6f;
    const float GlideRate = 0.2f;

    public Quaternion defaultRot = Quaternion.Identity;
    public Vector3 defaultPos;
    public Entity? cam;
    public float zoomSens = 3f;
    public float rotSens = 6f;
    public Vector3 pos_old;
    public Entity? pos_new;

    protected override void Start()
    {
        defaultRot = Entity.Rotation;
        pos_new = World.CreateEntity("pos_new", Entity);
        if (SceneFields.Need(this, cam, nameof(cam)) is { } c) pos_new.SetPositionAndRotation(c.Position, c.Rotation);
        defaultPos = pos_new.Position;
    }

    protected override void FrameStep()
    {
        var wheel = World.Input.GetAxis("Mouse ScrollWheel");
        if (wheel != 0 && pos_new is not null) pos_new.Position += pos_new.Forward * (wheel * WheelStep);
        if (!Entity.IsNullOrGone(cam) && pos_new is not null)
        {
            pos_old = Vector3.Lerp(cam!.Position, pos_new.Position, zoomSens * World.Time.Delta * GlideRate);
            cam.Position = pos_old;
        }
        if (CheckGUI()) RigTurn.Turn(Entity, rotSens);
    }

    public bool CheckGUI() => RigTurn.CheckGUI(World, DragButton);

    public void ResetTransform()
    {
        Entity.Rotation = defaultRot;
        pos_new?.Position = defaultPos;
    }
}
