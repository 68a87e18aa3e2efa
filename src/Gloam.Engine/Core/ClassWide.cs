using System.Collections.Concurrent;
using System.Reflection;

namespace Gloam.Engine.Core;

/// <summary>Resets the class-wide (static) values of component classes, for tests.</summary>
public static class ClassWide
{
    static readonly ConcurrentDictionary<Assembly, MethodInfo[]> Resets = new();

    /// <summary>Calls every <see cref="ClassWideResetAttribute"/> method of the assemblies.</summary>
    public static void ResetAll(params Assembly[] assemblies)
    {
        foreach (var asm in assemblies)
            foreach (var m in Resets.GetOrAdd(asm, Find))
                m.Invoke(null, null);
    }

    static MethodInfo[] Find(Assembly asm) =>
        asm.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.IsDefined(typeof(ClassWideResetAttribute)) && m.GetParameters().Length == 0)
            .ToArray();
}
