using Gloam.Engine.Core;

namespace Gloam.Game.Player;

/// <summary>One camcorder battery: <see cref="Energy"/> seconds of recording left, out of <see cref="Capacity"/>.</summary>
public sealed class Battery
{
    readonly Shared _shared;

    /// <summary>The batteries' class-wide values: one set per world, outliving every scene.</summary>
    public sealed class Shared
    {
        /// <summary>Energy of a full battery.</summary>
        public float capacity = 200f;
    }

    /// <summary>The world's battery values.</summary>
    public static Shared Of(World world) => world.ClassWide.Get<Shared>();

    /// <summary>A full battery of that world.</summary>
    public Battery(World world)
    {
        _shared = Of(world);
        Energy = _shared.capacity;
    }

    public float Capacity => _shared.capacity;

    public float Energy { get; set; }

    /// <summary>The charge left, in percent of <see cref="Capacity"/>.</summary>
    public float DischargePrecent() => Energy * 100f / _shared.capacity;
}
