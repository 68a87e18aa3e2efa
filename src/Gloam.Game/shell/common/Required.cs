using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>Scene references used without a fallback: a missing one stops the step with a clear error.</summary>
internal static class Required
{
    /// <summary>The object, or a <see cref="MissingReferenceException"/> naming <paramref name="field"/>.</summary>
    public static Entity Need(this Entity? value, string field) =>
        Entity.IsNullOrGone(value) ? throw MissingReferenceException.Field(field) : value!;

    /// <summary>The component, or a <see cref="MissingReferenceException"/> naming <paramref name="field"/>.</summary>
    public static T Need<T>(this T? value, string field) where T : Component =>
        Component.IsNullOrGone(value) ? throw MissingReferenceException.Field(field) : value!;
}
