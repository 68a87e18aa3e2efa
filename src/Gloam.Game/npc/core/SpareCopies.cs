using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

/// <summary>
/// Switched-off copies kept for reuse, by kind (the template they were copied from, a name): what
/// the fights' pools hand out again. A copy that has gone meanwhile is passed over (and told to
/// <c>dropped</c>, for a pool that keeps more about its copies).
/// </summary>
internal sealed class SpareCopies(Action<Entity>? dropped = null)
{
    readonly Dictionary<object, Stack<Entity>> _byKind = new();

    /// <summary>A kept copy of that kind, or null when there is none.</summary>
    public Entity? Take(object kind)
    {
        if (!_byKind.TryGetValue(kind, out var stack)) return null;
        while (stack.Count > 0)
        {
            var copy = stack.Pop();
            if (!copy.IsGone) return copy;
            dropped?.Invoke(copy);
        }
        return null;
    }

    public void Keep(object kind, Entity copy)
    {
        if (!_byKind.TryGetValue(kind, out var stack)) _byKind[kind] = stack = new Stack<Entity>();
        stack.Push(copy);
    }
}
