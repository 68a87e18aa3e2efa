using Gloam.Engine.Core;

namespace Gloam.Game.Tests.Shell.Support;

/// <summary>Scene objects used as selection marks, all shown at first (as a scene might build them).</summary>
public sealed class Marks
{
    readonly Dictionary<string, Entity> _byName = new(StringComparer.Ordinal);

    public Marks(World w, params string[] names)
    {
        foreach (var n in names) _byName[n] = w.Root(n);
    }

    public Entity this[string name] => _byName[name];

    /// <summary>The names of the marks now shown, in the order they were made.</summary>
    public string Shown => string.Join(" ", _byName.Where(p => p.Value.ActiveSelf).Select(p => p.Key));
}
