namespace Gloam.Engine.Rendering;

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClear
{
    /// <summary>Colour and depth: the camera's background colour.</summary>
    Color,

    /// <summary>Depth only: draws over what cameras of lower depth drew.</summary>
    Depth,

    /// <summary>Nothing.</summary>
    Nothing,
}
