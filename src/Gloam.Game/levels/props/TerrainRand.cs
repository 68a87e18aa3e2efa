using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Scatter settings kept with a scene; nothing reads them while the game runs.</summary>
public sealed class TerrainRand : Component
{
    public Entity? template;
    public int count = 1000;
    public float randomRotationX;
    public float randomRotationY;
    public float randomRotationZ;
}
