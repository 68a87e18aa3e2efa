namespace Gloam.Engine.Core;

/// <summary>The size in pixels of what is drawn, as the interface and the cameras see it.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height) => Resize(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Called by the host when the drawing surface changes size.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public float Aspect => (float)Width / Height;
}
