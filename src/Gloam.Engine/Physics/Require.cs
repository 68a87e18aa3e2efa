using System.Globalization;
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Physics;

/// <summary>
/// The guard at the simulation's edge: a non-finite number from game code would poison every body
/// it touches, so it is refused with one error naming the object, and the call does nothing.
/// </summary>
internal static class Require
{
    public static bool Finite(Component owner, Vector3 v, string what)
    {
        if (MathX.IsFinite(v)) return true;
        Reject(owner, what, v.ToString("G", CultureInfo.InvariantCulture));
        return false;
    }

    public static bool Finite(Component owner, float v, string what)
    {
        if (float.IsFinite(v)) return true;
        Reject(owner, what, v.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    public static bool Finite(Component owner, Quaternion q, string what)
    {
        if (MathX.IsFinite(q)) return true;
        Reject(owner, what, q.ToString());
        return false;
    }

    static void Reject(Component owner, string what, string value)
    {
        var e = owner.entity;
        var text = $"object '{e?.Path ?? "(none)"}' ({owner.SceneTypeName}): {what} {value} is not a finite number; ignored";
        if (e?.world is { } w) w.Log.Once($"non-finite:{owner.order}:{what}", LogLevel.Error, text);
        else throw new ArgumentException(text);
    }
}
