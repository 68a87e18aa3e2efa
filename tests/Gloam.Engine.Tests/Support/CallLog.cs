/*
 * Keeps calls in the order they arrive, for tests to compare.
 */
namespace Gloam.Engine.Tests.Support;

/// <summary>Calls recorded in order, as "name:call".</summary>
public sealed class CallLog
{
    public readonly List<string> Calls = new();

    public void Add(string entry) => Calls.Add(entry);

    public void Clear() => Calls.Clear();

    /// <summary>
    /// The colon is part of the match, so "a" picks "a:wake" but not "ab:wake".
    /// </summary>
    public string[] Of(string name) => Calls.Where(c => c.StartsWith(name + ":", StringComparison.Ordinal)).Select(c => c[(name.Length + 1)..]).ToArray();

    public override string ToString() => string.Join(", ", Calls);
}
