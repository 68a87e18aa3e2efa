namespace Gloam.Engine.Scenes;

/// <summary>A scene or template file that cannot be loaded; nothing of it was woken.</summary>
public sealed class SceneLoadException(IReadOnlyList<SceneError> errors)
    : Exception(errors.Count == 1 ? errors[0].ToString() : $"{errors[0]} (and {errors.Count - 1} more)")
{
    public IReadOnlyList<SceneError> Errors { get; } = errors;
}
