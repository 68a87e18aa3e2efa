using System.Numerics;

namespace Gloam.Game.Creatures.Decorations;

/// <summary>Something that takes hits: <paramref name="damage"/> health units at a world point.</summary>
public interface IDestroyable
{
    void GetDamage(float damage, Vector3 position);
}
