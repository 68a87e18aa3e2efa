using System.Globalization;
using System.Reflection;

namespace Gloam.Engine.Messaging;

/// <summary>The overloads a message name reaches on one type: without an argument and with one.</summary>
internal sealed class MessageTarget(MethodInfo? withoutArgument, MethodInfo? withArgument)
{
    public readonly MethodInfo? WithoutArgument = withoutArgument;
    public readonly MethodInfo? WithArgument = withArgument;

    /// <summary>Picks the overload for the argument and converts it. Numbers convert between int and float.</summary>
    public (MethodInfo Method, object?[]? Args) Bind(object? argument, bool hasArgument)
    {
        if (hasArgument && WithArgument is not null && TryConvert(argument, WithArgument.GetParameters()[0].ParameterType, out var converted))
            return (WithArgument, new[] { converted });
        if (WithoutArgument is not null) return (WithoutArgument, null);
        var p = WithArgument!.GetParameters()[0];
        if (hasArgument) throw new ArgumentException($"{WithArgument.DeclaringType?.Name}.{WithArgument.Name} takes a {p.ParameterType.Name}, not {argument?.GetType().Name ?? "null"}");
        return (WithArgument, new[] { p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null });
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
