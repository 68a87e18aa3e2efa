namespace Gloam.Engine.Scenes;

/// <summary>A scene load in the background; sequences can wait for it.</summary>
public sealed class LoadHandle
{
    internal LoadHandle(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>True once the load has finished, well or not.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when the scene could not be loaded (unknown name, damaged file) or the request was dropped.</summary>
    public bool Failed { get; internal set; }

    /// <summary>0 until the scene is read, 0.9 when it waits to replace the current one, 1 when done.</summary>
    public float Progress { get; internal set; }
}
