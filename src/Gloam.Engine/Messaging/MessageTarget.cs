using System.Globalization;
using System.Reflection;
using Gloam.Engine.Core;

namespace Gloam.Engine.Messaging;

/// <summary>The overloads a message name reaches on one type: without an argument and with one.</summary>
internal sealed class MessageTarget
{
    public readonly MethodInfo? WithoutArgument;
    public readonly MethodInfo? WithArgument;

    // Asking the method for its parameters copies them every time: the type is read once.
    readonly Type? _argumentType;
    readonly Func<Component, object?, object?>? _callWithout;
    readonly Func<Component, object?, object?>? _callWith;

    public MessageTarget(MethodInfo? withoutArgument, MethodInfo? withArgument)
    {
        WithoutArgument = withoutArgument;
        WithArgument = withArgument;
        _argumentType = withArgument?.GetParameters()[0].ParameterType;
        if (withoutArgument is not null) _callWithout = MethodCall.Of(withoutArgument);
        if (withArgument is not null) _callWith = MethodCall.Of(withArgument);
    }

    /// <summary>
    /// Calls the overload that fits the argument, converted (numbers convert between int and float),
    /// and returns what it returned; <paramref name="method"/> is the one called.
    /// </summary>
    public object? Call(Component c, object? argument, bool hasArgument, out MethodInfo method)
    {
        if (hasArgument && WithArgument is not null && TryConvert(argument, _argumentType!, out var converted))
        {
            method = WithArgument;
            return _callWith!(c, converted);
        }
        if (WithoutArgument is not null)
        {
            method = WithoutArgument;
            return _callWithout!(c, null);
        }
        if (hasArgument) throw new ArgumentException($"{WithArgument!.DeclaringType?.Name}.{WithArgument.Name} takes a {_argumentType!.Name}, not {argument?.GetType().Name ?? "null"}");
        method = WithArgument!;
        return _callWith!(c, _argumentType!.IsValueType ? Activator.CreateInstance(_argumentType) : null);
    }

    static bool TryConvert(object? value, Type to, out object? result)
    {
        result = value;
        if (value is null) return !to.IsValueType || Nullable.GetUnderlyingType(to) is not null;
        if (to.IsInstanceOfType(value)) return true;
        if (IsNumber(value) && IsNumberType(to))
        {
            // Whole-number parameters take the number as a cast would: towards zero.
            var d = Convert.ToDouble(value, CultureInfo.InvariantCulture);
            result = to == typeof(int) ? (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue)
                : to == typeof(long) ? (long)Math.Truncate(d)
                : Convert.ChangeType(d, to, CultureInfo.InvariantCulture);
            return true;
        }
        return false;
    }

    static bool IsNumber(object v) => v is int or float or double or long or short or byte;

    static bool IsNumberType(Type t) => t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long);
}
