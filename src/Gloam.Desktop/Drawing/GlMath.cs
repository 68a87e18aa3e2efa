using System.Numerics;
using Gloam.Engine.Maths;
using Raylib_cs;
using EngineCamera = Gloam.Engine.Rendering.Camera;
using EngineColor = Gloam.Engine.Maths.Color;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// Between the engine's space (left-handed, +Z forward, row-vector matrices) and raylib's (OpenGL,
/// right-handed, column-vector matrices). World coordinates stay the engine's; the view matrix
/// mirrors Z. The mirror leaves screen x and y alone, so front faces stay clockwise on screen:
/// the 3D pass culls OpenGL's "front" (counter-clockwise) faces instead of its back ones.
/// </summary>
internal static class GlMath
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public const int CullCounterClockwise = 0;
    public const int CullClockwise = 1;

    /// <summary>An engine matrix as raylib takes it.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Matrix4x4 View(EngineCamera c) => ToRaylib(c.ViewMatrix * MirrorZ);

    public static Matrix4x4 Projection(EngineCamera c, float aspect)
    {
        var near = Math.Max(0.001f, c.nearClip);
        var far = Math.Max(near + 0.01f, c.farClip);
        if (c.orthographic)
        {
            var h = c.orthographicSize;
            return Raymath.MatrixOrtho(-h * aspect, h * aspect, -h, h, near, far);
        }
        return Raymath.MatrixPerspective(Math.Clamp(c.fieldOfView, 1f, 179f) * MathX.Deg2Rad, aspect, near, far);
    }

    public static Raylib_cs.Color ToColor(EngineColor c) =>
        new((byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
            (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public static Vector4 ToVector(EngineColor c) => new(c.R, c.G, c.B, c.A);

    public static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
