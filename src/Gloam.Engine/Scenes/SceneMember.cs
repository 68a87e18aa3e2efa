using System.Reflection;

namespace Gloam.Engine.Scenes;

/// <summary>A field or property that scene files may set and copies carry over.</summary>
public sealed class SceneMember
{
    readonly FieldInfo? _field;
    readonly PropertyInfo? _property;

    internal SceneMember(string name, FieldInfo field)
    {
        Name = name;
        _field = field;
        Type = field.FieldType;
        Range = field.GetCustomAttribute<SceneRangeAttribute>();
        CopiesAsIs = AsIs(Type);
    }

    internal SceneMember(string name, PropertyInfo property)
    {
        Name = name;
        _property = property;
        Type = property.PropertyType;
        Range = property.GetCustomAttribute<SceneRangeAttribute>();
        CopiesAsIs = AsIs(Type);
    }

    /// <summary>Whether every value of the member's type is copied as it is (a value, a text, an asset), with nothing in it to remap.</summary>
    internal bool CopiesAsIs { get; }

    static bool AsIs(Type type) =>
        type.IsValueType || type == typeof(string) || typeof(Assets.Asset).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type);

    /// <summary>The name in scene files.</summary>
    public string Name { get; }

    /// <summary>The C# name.</summary>
    public string MemberName => _field?.Name ?? _property!.Name;

    public Type Type { get; }

    /// <summary>The C# field or property, for its attributes.</summary>
    public MemberInfo Info => (MemberInfo?)_field ?? _property!;

    /// <summary>The field's own range for its numbers, or null for the reader's range of its type.</summary>
    public SceneRangeAttribute? Range { get; }

    public object? Get(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }
}
