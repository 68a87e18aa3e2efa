using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;

namespace Gloam.Game.Levels;

/// <summary>What both demo rigs share: the test that the pointer drags the view, not an interface element, and the two turns.</summary>
internal static class RigTurn
{
    /// <summary>True while the button is held and the pointer is over nothing of the interface layer.</summary>
    public static bool CheckGUI(World world, int button)
    {
        if (!world.Input.GetButton(button)) return false;
        var hit = WidgetSystem.Of(world).HitTest(world.Input.PointerPosition);
        return hit is null || hit.Entity.Layer != Layers.Interface;
    }

    /// <summary>Turns about the world's up axis by "Mouse X", then about the rig's own left axis by "Mouse Y", each times the sensitivity in degrees.</summary>
    public static void Turn(Entity rig, float sensitivity)
    {
        var input = rig.World!.Input;
        var yaw = input.GetAxis("Mouse X") * sensitivity * (MathF.PI / 180f);
        var pitch = input.GetAxis("Mouse Y") * sensitivity * (MathF.PI / 180f);
        rig.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * rig.Rotation);
        rig.Rotation = Quaternion.Normalize(rig.Rotation * Quaternion.CreateFromAxisAngle(-Vector3.UnitX, pitch));
    }
}
