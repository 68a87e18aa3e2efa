using System.Collections.Concurrent;
using System.Reflection;

namespace Gloam.Kits.Locks;

/// <summary>
/// The container members of a type that does not implement <see cref="ILockContainer"/>: a bool
/// field or property named "locked" and the methods "Activate" and "FailActivate" taking nothing.
/// Looked up once per type; null when the type lacks any of them.
/// </summary>
internal sealed class ContainerMembers
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<Type, ContainerMembers?> Cache = new();

    readonly FieldInfo? _lockedField;
    readonly PropertyInfo? _lockedProperty;
    readonly MethodInfo _activate;
    readonly MethodInfo _fail;

    ContainerMembers(FieldInfo? field, PropertyInfo? property, MethodInfo activate, MethodInfo fail)
    {
        _lockedField = field;
        _lockedProperty = property;
        _activate = activate;
        _fail = fail;
    }

    public static ContainerMembers? For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var field = t.GetField("locked", Instance);
        if (field is not null && field.FieldType != typeof(bool)) field = null;
        var property = field is null ? t.GetProperty("locked", Instance) ?? t.GetProperty("Locked", Instance) : null;
        if (property is not null && (property.PropertyType != typeof(bool) || !property.CanWrite)) property = null;
        var activate = t.GetMethod("Activate", Instance, Type.EmptyTypes);
        var fail = t.GetMethod("FailActivate", Instance, Type.EmptyTypes);
        if ((field is null && property is null) || activate is null || fail is null) return null;
        return new ContainerMembers(field, property, activate, fail);
    });

    public void SetLocked(object container, bool value)
    {
        if (_lockedField is not null) _lockedField.SetValue(container, value);
        else _lockedProperty!.SetValue(container, value);
    }

    public void Activate(object container) => Invoke(_activate, container);

    public void FailActivate(object container) => Invoke(_fail, container);

    static void Invoke(MethodInfo method, object container)
    {
        try
        {
            method.Invoke(container, null);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            // The container's own fault, reported as if it had been called directly.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }
}
