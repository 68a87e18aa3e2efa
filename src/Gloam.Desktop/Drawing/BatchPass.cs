/*
 * Draws the lines, particle systems and 3D texts on a camera's layers as textured quads queued in
 * raylib's batch. Draw sets the render state, walks the renderer list once and hands each kind to
 * its own method, so things are drawn in list order with no sorting by depth. The batch is drawn
 * with the state in force when it is flushed, not when a quad was queued, so changes of culling,
 * depth mask, blending or matrix are paired with a flush.
 */
using System.Numerics;
using Gloam.Desktop.Text;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Gloam.Engine.Rendering.Camera;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// What a camera draws through raylib's batch: lines as bands turned to the camera, particles as
/// squares facing it, and 3D text. After the meshes, depth-tested but writing no depth.
/// </summary>
internal sealed class BatchPass(GpuAssets assets, TextPainter text)
{
    /// <summary>The height in pixels text is laid out at before it is scaled into the world.</summary>
    const float TextPixels = 72f;

    /// <summary>
    /// One slot for each alignment, plain and bold, filled by StyleFor on first use and kept, so
    /// drawing text does not make a new style each frame.
    /// </summary>
    readonly TextStyle[] _styles = new TextStyle[9 * 2];

    public void Draw(RenderWorld render, EngineCamera camera)
    {
        var ce = camera.Entity;
        var eye = ce.Position;
        var right = ce.Right;
        var up = ce.Up;
        // Flushes what was queued earlier, which still needs culling and depth writes. Culling
        // then goes off because a band's winding depends on the view and DrawText's negative y
        // scale flips its quads.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var renderers = render.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!camera.DrawsLayer(r.Entity.Layer)) continue;
            switch (r)
            {
                case LineRenderer line:
                    DrawLine(line, eye);
                    break;
                case ParticleSystem ps when ps.ParticleCount > 0:
                    DrawParticles(ps, right, up);
                    break;
                case TextMesh tm when !string.IsNullOrEmpty(tm.text):
                    DrawText(tm);
                    break;
            }
        }
        // The quads queued above must be drawn before depth writes and culling return, or they
        // would be drawn with the restored state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawLine(LineRenderer line, Vector3 eye)
    {
        var a = line.WorldPosition(0);
        var b = line.WorldPosition(1);
        var dir = b - a;
        if (dir.LengthSquared() < 1e-12f) return;
        // The cross product is at right angles to both the line and the view towards its midpoint,
        // so the band shows its full width. When the line points straight at the eye it is near
        // zero and cannot be normalized, so world up stands in.
        var side = Vector3.Cross(dir, eye - (a + b) * 0.5f);
        side = side.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(side);
        var tint = line.material?.color ?? Gloam.Engine.Maths.Color.White;
        var ca = GlMath.ToColor(line.startColor * tint);
        var cb = GlMath.ToColor(line.endColor * tint);
        // Half the width goes to each side: a startWidth of 0.2 puts the corners 0.1 from the
        // point.
        var sa = side * (line.startWidth * 0.5f);
        var sb = side * (line.endWidth * 0.5f);
        Rlgl.SetTexture(assets.TextureOf(line.material?.mainTexture).Id);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(a - sa, ca, 0, 0);
        Vertex(a + sa, ca, 0, 1);
        Vertex(b + sb, cb, 1, 1);
        Vertex(b - sb, cb, 1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawParticles(ParticleSystem ps, Vector3 right, Vector3 up)
    {
        var m = ps.material;
        var additive = m?.Shader.Name == "Particles/Additive";
        var tint = m?.color ?? Gloam.Engine.Maths.Color.White;
        var tex = m?.mainTexture is { } t ? assets.TextureOf(t) : assets.Dot;
        Rlgl.DrawRenderBatchActive();
        if (additive) Rlgl.SetBlendMode(BlendMode.Additive);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        // Particles simulated in local space are moved by the entity's matrix; only their
        // positions are, so the entity's scale does not change their size.
        var local = !ps.simulateInWorldSpace;
        var world = ps.Entity.WorldMatrix;
        foreach (ref readonly var p in ps.Particles)
        {
            var pos = local ? Vector3.Transform(p.Position, world) : p.Position;
            var half = ps.SizeOf(p) * 0.5f;
            var c = GlMath.ToColor(p.Color * tint);
            var r = right * half;
            var u = up * half;
            Vertex(pos - r - u, c, 0, 1);
            Vertex(pos + r - u, c, 1, 1);
            Vertex(pos + r + u, c, 1, 0);
            Vertex(pos - r + u, c, 0, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The particles must reach the screen before the blend mode changes back.
        Rlgl.DrawRenderBatchActive();
        if (additive) SceneBlend.Use();
    }

    void DrawText(TextMesh tm)
    {
        var style = StyleFor(tm.alignment, tm.bold);
        var size = text.Measure(tm.text, TextPixels, tm.bold);
        var (ax, ay) = Anchor(tm.anchor);
        // World units per layout pixel: a characterSize of 1 gives 1/86.4, so text 200 pixels wide
        // spans about 2.3 units before the entity's own scale. In the product below the leftmost
        // matrix applies first: anchor shift in pixels, then scale, then world.
        var s = tm.characterSize / (TextPixels * 1.2f);
        // Text space runs right and down in pixels; the object's runs right and up in world units.
        var place = Matrix4x4.CreateTranslation(-ax * size.X, -ay * size.Y, 0) * Matrix4x4.CreateScale(s, -s, s) * tm.Entity.WorldMatrix;
        var tint = tm.color * (tm.material?.color ?? Gloam.Engine.Maths.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(GlMath.ToRaylib(place));
        text.Draw(tm.text, new Rect(0, 0, size.X, size.Y), style, GlMath.ToColor(tint));
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
    }

    TextStyle StyleFor(TextAlign align, bool bold)
    {
        // Even slots are plain and odd ones bold: alignment value 4 in bold gives 9.
        var i = (int)align * 2 + (bold ? 1 : 0);
        return _styles[i] ??= new TextStyle { FontSize = TextPixels, Align = align, Bold = bold, Wrap = false };
    }

    static (float, float) Anchor(TextAlign a) => a switch
    {
        TextAlign.UpperLeft => (0f, 0f),
        TextAlign.UpperCenter => (0.5f, 0f),
        TextAlign.UpperRight => (1f, 0f),
        TextAlign.MiddleLeft => (0f, 0.5f),
        TextAlign.MiddleCenter => (0.5f, 0.5f),
        TextAlign.MiddleRight => (1f, 0.5f),
        TextAlign.LowerLeft => (0f, 1f),
        TextAlign.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };

    /// <summary>
    /// Colour and texture coordinate come first because Vertex3f emits the vertex with whichever
    /// were set last.
    /// </summary>
    static void Vertex(Vector3 p, Raylib_cs.Color c, float u, float v)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
