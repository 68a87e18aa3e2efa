using Gloam.Engine.Assets;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Interface.Widgets;

/// <summary>A picture (or, without a texture, a flat colour) filling its rectangle, showing <see cref="FillAmount"/> of itself.</summary>
public sealed class Image : Widget
{
    float _fill = 1f;

    public Texture? texture;
    public FillMethod fillMethod = FillMethod.None;

    /// <summary>Fill from the far edge instead (right, or top).</summary>
    public bool fillFromEnd;

    /// <summary>Keeps the texture's proportions inside the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>The share shown, 0..1 (clamped; only with a fill method).</summary>
    [Scenes.SceneName("fillAmount")]
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    internal override void Draw(Rect rect, float scale, List<DrawCommand> into)
    {
        if (preserveAspect && texture is { Width: > 0, Height: > 0 }) rect = Fit(rect, texture.Width / (float)texture.Height);
        var source = new Rect(0, 0, 1, 1);
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                var w = rect.Width * _fill;
                rect = fillFromEnd ? rect with { X = rect.XMax - w, Width = w } : rect with { Width = w };
                source = fillFromEnd ? new Rect(1 - _fill, 0, _fill, 1) : new Rect(0, 0, _fill, 1);
                break;
            case FillMethod.Vertical:
                var h = rect.Height * _fill;
                // Vertical fills grow from the bottom (the top when reversed); texture rows run from the top.
                rect = fillFromEnd ? rect with { Height = h } : rect with { Y = rect.YMax - h, Height = h };
                source = fillFromEnd ? new Rect(0, 0, 1, _fill) : new Rect(0, 1 - _fill, 1, _fill);
                break;
        }
        if (rect.Width <= 0 || rect.Height <= 0) return;
        into.Add(texture is null
            ? new DrawCommand(DrawKind.Fill, rect, color, 0)
            : new DrawCommand(DrawKind.Texture, rect, color, 0, texture, Source: fillMethod == FillMethod.None ? null : source));
    }

    static Rect Fit(Rect r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }
}
