using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Rendering;

/// <summary>
/// A view into the scene. Enabled cameras draw in ascending <see cref="depth"/>, each into its
/// viewport. The main camera is the enabled one on an object tagged "MainCamera", else the first
/// enabled one. Screen pixels are counted from the top left.
/// </summary>
public sealed class Camera : Component, IRegistered
{
    public const string MainTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClip = 0.1f;
    public float farClip = 1000f;
    public float depth;
    public CameraClear clear = CameraClear.Color;
    public Color background = new(0.05f, 0.05f, 0.07f);

    /// <summary>The part of the screen it draws into, in 0..1 of the width and height from the top left.</summary>
    public Rect viewport = new(0, 0, 1, 1);

    public bool orthographic;

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float orthographicSize = 5f;

    /// <summary>Layers it draws.</summary>
    public int cullingMask = ~0;

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>The enabled cameras on active objects, in drawing order (depth, then scene order). A new list each call.</summary>
    public static List<Camera> AllEnabled(World world) => new(RenderWorld.Of(world).CamerasInDrawOrder);

    /// <summary>The main camera, or null.</summary>
    public static Camera? Main(World world) => RenderWorld.Of(world).MainCamera;

    /// <summary>Whether objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool DrawsLayer(int layer) => Layers.InMask(layer, cullingMask);

    /// <summary>The image effects on the camera's object, enabled or not, in component order (the order they are applied in).</summary>
    public int GetImageEffects(List<ImageEffect> into)
    {
        into.Clear();
        var comps = Entity.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ImageEffect fx && !fx.IsGone) into.Add(fx);
        return into.Count;
    }

    protected internal override void OnEnabled() => RenderWorld.For(this)?.Add(this);

    protected internal override void OnDisabled() => RenderWorld.For(this)?.Remove(this);

    /// <summary>The camera's viewport in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var s = World.Screen;
            return new Rect(viewport.X * s.Width, viewport.Y * s.Height, viewport.Width * s.Width, viewport.Height * s.Height);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0 ? 1f : r.Width / r.Height;
        }
    }

    /// <summary>World to view: the camera looks along its object's +Z with +Y up.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var e = Entity;
            var pos = e.Position;
            return Matrix4x4.CreateLookAtLeftHanded(pos, pos + e.Forward, e.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix =>
        orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(orthographicSize * 2 * Aspect, orthographicSize * 2, nearClip, farClip)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Math.Clamp(fieldOfView, 1f, 179f) * MathX.Deg2Rad, Aspect, nearClip, farClip);

    /// <summary>The ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var r = PixelRect;
        var nx = (pixel.X - r.X) / r.Width * 2f - 1f;
        var ny = 1f - (pixel.Y - r.Y) / r.Height * 2f;
        var e = Entity;
        if (orthographic)
        {
            var origin = e.Position + e.Right * (nx * orthographicSize * Aspect) + e.Up * (ny * orthographicSize);
            return new Ray(origin + e.Forward * nearClip, e.Forward);
        }
        var tan = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathX.Deg2Rad * 0.5f);
        var dir = e.Forward + e.Right * (nx * tan * Aspect) + e.Up * (ny * tan);
        dir = MathX.Normalized(dir);
        return new Ray(e.Position, dir);
    }

    /// <summary>A world point as (pixel x, pixel y from the top, distance in front of the camera); z below 0 is behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var e = Entity;
        var local = Vector3.Transform(world - e.Position, Quaternion.Inverse(e.Rotation));
        var r = PixelRect;
        float nx, ny;
        if (orthographic)
        {
            nx = local.X / (orthographicSize * Aspect);
            ny = local.Y / orthographicSize;
        }
        else
        {
            var tan = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathX.Deg2Rad * 0.5f);
            var z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            nx = local.X / (z * tan * Aspect);
            ny = local.Y / (z * tan);
        }
        return new Vector3(r.X + (nx + 1f) * 0.5f * r.Width, r.Y + (1f - ny) * 0.5f * r.Height, local.Z);
    }
}
