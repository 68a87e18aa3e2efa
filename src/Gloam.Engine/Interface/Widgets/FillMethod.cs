namespace Gloam.Engine.Interface.Widgets;

/// <summary>How an image shows only part of itself by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>All of it, whatever the fill amount.</summary>
    None,

    /// <summary>From the left edge (or the right, with the origin reversed).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top, with the origin reversed).</summary>
    Vertical,
}
