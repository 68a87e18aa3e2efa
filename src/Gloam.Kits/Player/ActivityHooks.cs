using System.Collections.Concurrent;
using System.Reflection;

namespace Gloam.Kits.Player;

/// <summary>
/// The condition methods a registered component offers an activity, by name: "CanStart_" and
/// "CanStop_" followed by the activity's name, public or not, taking nothing and answering a bool.
/// Looked up once per type and activity.
/// </summary>
internal static class ActivityHooks
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<(Type, string), (MethodInfo? CanStart, MethodInfo? CanStop)> Cache = new();

    public static (MethodInfo? CanStart, MethodInfo? CanStop) For(Type type, string activity) =>
        Cache.GetOrAdd((type, activity), static key => (Find(key.Item1, "CanStart_" + key.Item2), Find(key.Item1, "CanStop_" + key.Item2)));

    static MethodInfo? Find(Type type, string name)
    {
        var m = type.GetMethod(name, Instance, Type.EmptyTypes);
        return m is not null && m.ReturnType == typeof(bool) ? m : null;
    }
}
