namespace Gloam.Engine.Assets;

/// <summary>
/// Something loaded from the content folder by path (a texture, a sound, a clip). One instance per
/// path per world; the desktop program keeps its own device resources beside it.
/// </summary>
public abstract class Asset
{
    /// <summary>The path relative to the content folder, with '/' separators ("textures/black.png").</summary>
    public string Path { get; internal set; } = "";

    /// <summary>The scene-load generation that last used it; older ones are released at a scene change.</summary>
    internal int lastUsed;

    /// <summary>Device resources (the desktop's GPU texture or sound), released with the asset.</summary>
    public object? DeviceData { get; set; }

    /// <summary>Called when no scene uses the asset any more.</summary>
    public event Action<Asset>? Released;

    internal void Release() => Released?.Invoke(this);

    public override string ToString() => $"{GetType().Name} '{Path}'";
}
