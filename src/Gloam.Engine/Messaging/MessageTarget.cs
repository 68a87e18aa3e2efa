using System.Globalization;
using System.Reflection;

namespace Gloam.Engine.Messaging;

/// <summary>The overloads a message name reaches on one type: without an argument and with one.</summary>
internal sealed class MessageTarget
{
    public readonly MethodInfo? WithoutArgument;
    public readonly MethodInfo? WithArgument;

    // Asking the method for its parameters copies them every time: the type is read once.
    readonly Type? _argumentType;

    // One argument array kept between deliveries, so that a message sent every few frames makes no
    // garbage. Taken by one delivery at a time: a delivery inside another (or on another world's
    // thread) finds none and makes its own.
    object?[]? _spare;

    public MessageTarget(MethodInfo? withoutArgument, MethodInfo? withArgument)
    {
        WithoutArgument = withoutArgument;
        WithArgument = withArgument;
        _argumentType = withArgument?.GetParameters()[0].ParameterType;
    }

    /// <summary>
    /// Picks the overload for the argument and converts it. Numbers convert between int and float.
    /// Hand the arguments back with <see cref="Release"/> once the call has returned.
    /// </summary>
    public (MethodInfo Method, object?[]? Args) Bind(object? argument, bool hasArgument)
    {
        if (hasArgument && WithArgument is not null && TryConvert(argument, _argumentType!, out var converted))
            return (WithArgument, Take(converted));
        if (WithoutArgument is not null) return (WithoutArgument, null);
        if (hasArgument) throw new ArgumentException($"{WithArgument!.DeclaringType?.Name}.{WithArgument.Name} takes a {_argumentType!.Name}, not {argument?.GetType().Name ?? "null"}");
        return (WithArgument!, Take(_argumentType!.IsValueType ? Activator.CreateInstance(_argumentType) : null));
    }

    public void Release(object?[]? args)
    {
        if (args is not { Length: 1 }) return;
        args[0] = null;
        Volatile.Write(ref _spare, args);
    }

    object?[] Take(object? argument)
    {
        var args = Interlocked.Exchange(ref _spare, null) ?? new object?[1];
        args[0] = argument;
        return args;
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
