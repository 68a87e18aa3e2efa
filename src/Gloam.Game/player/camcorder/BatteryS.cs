using Gloam.Engine.Core;

namespace Gloam.Game.Player;

/// <summary>A second battery record with the same members and its own full charge; nothing creates one.</summary>
public sealed class BatteryS
{
    readonly Shared _shared;

    public sealed class Shared
    {
        public float capacity = 200f;
    }

    public static Shared Of(World world) => world.ClassWide.Get<Shared>();

    public BatteryS(World world)
    {
        _shared = Of(world);
        Energy = _shared.capacity;
    }

    public float Capacity => _shared.capacity;

    public float Energy { get; set; }

    public float DischargePrecent() => Energy * 100f / _shared.capacity;
}
