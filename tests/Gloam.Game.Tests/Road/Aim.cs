using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Road;

/// <summary>
/// Turning and walking as a player does in a level: the view turns with the mouse while the right
/// button is held, the player walks ahead with W until the spot is reached or a wall stops them.
/// </summary>
public static class Aim
{
    static FirstPersonLook Look(PlayThrough p) =>
        (p.W.FindWithTag("Player") ?? throw new InvalidOperationException("no player")).Get<FirstPersonLook>()!;

    /// <summary>The player camera's position.</summary>
    public static Vector3 Eye(this PlayThrough p) => p.W.FindWithTag("Suka")!.Position;

    /// <summary>Turns the view to that yaw (0 faces north, +Z; 90 east) and pitch (up positive), in degrees.</summary>
    public static void Face(this PlayThrough p, float yaw, float pitch = 0)
    {
        var look = Look(p);
        var turn = ((yaw - look.Yaw) % 360 + 540) % 360 - 180;
        var tilt = pitch - look.Pitch;
        p.W.Input.ButtonDown(1);
        p.W.Run(1);
        p.W.Input.MovePointer(new Vector2(turn / look.HorizontalSensitivity, -tilt / look.VerticalSensitivity));
        p.W.Run(1);
        p.W.Input.ButtonUp(1);
        p.W.Run(1);
    }

    /// <summary>Turns the view to look straight at a point.</summary>
    public static void LookAt(this PlayThrough p, Vector3 point)
    {
        var d = point - p.Eye();
        var yaw = MathF.Atan2(d.X, d.Z) * 180 / MathF.PI;
        var pitch = MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180 / MathF.PI;
        p.Face(yaw, pitch);
    }

    /// <summary>Looks at an object of the scene (by its path from the root).</summary>
    public static void LookAt(this PlayThrough p, string path) =>
        p.LookAt((p.W.FindByPath(path) ?? throw new InvalidOperationException($"no object '{path}'")).Position);

    /// <summary>
    /// Faces the spot on the floor plan and walks ahead until within <paramref name="near"/> of it or
    /// until a wall or a table stops the walk; returns where the player stands.
    /// </summary>
    public static Vector3 WalkTo(this PlayThrough p, float x, float z, float near = 0.1f, float maxSeconds = 15)
    {
        var at = p.PlayerPosition;
        p.Face(MathF.Atan2(x - at.X, z - at.Z) * 180 / MathF.PI);
        p.W.Input.KeyDown("W");
        var stuck = 0;
        for (var frame = 0; frame < maxSeconds / GameWorlds.Dt; frame++)
        {
            var before = p.PlayerPosition;
            p.W.Run(1);
            var now = p.PlayerPosition;
            if (Flat(now - new Vector3(x, 0, z)) <= near) break;
            // Past the spot (walking straight at it), or held up for a quarter of a second.
            if (Vector2.Dot(new Vector2(x - now.X, z - now.Z), new Vector2(x - at.X, z - at.Z)) < 0) break;
            stuck = Flat(now - before) < 0.002f ? stuck + 1 : 0;
            if (stuck > 12) break;
        }
        p.W.Input.KeyUp("W");
        p.W.Run(3);
        return p.PlayerPosition;
    }

    /// <summary>The length of a step on the floor plan, height left out.</summary>
    public static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>A click in the middle of a widget button (the intro's mail has one), as the interface lays it out now.</summary>
    public static void Press(this PlayThrough p, string path)
    {
        var rect = (p.W.FindByPath(path) ?? throw new InvalidOperationException($"no object '{path}'")).Get<Button>()!.ScreenRect;
        p.W.Input.SetPointer(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        p.W.Input.ButtonDown(0);
        p.W.Run(1);
        p.W.Input.ButtonUp(0);
        p.W.Run(1);
    }
}
