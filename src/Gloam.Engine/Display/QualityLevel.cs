namespace Gloam.Engine.Display;

/// <summary>
/// One step of drawing quality, by index 0 (cheapest) to 5 (finest). What the desktop program
/// changes with it: how many lights reach a surface and at what share of the resolution the 3D view
/// is drawn before it is scaled to the screen.
/// </summary>
public sealed record QualityLevel(int Index, string Name, int PixelLights, float RenderScale);
