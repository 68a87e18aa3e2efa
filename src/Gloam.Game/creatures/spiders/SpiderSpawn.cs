using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Game.Creatures.Spiders;

/// <summary>
/// Makes spiders at <see cref="SpawnLocation"/> at random: each frame a draw from [1,
/// <see cref="SpawnSpeed"/>) of 1 makes one, until <see cref="MaxSpiderAmount"/> have been made in
/// the spawner's life (the count never goes down).
/// </summary>
public sealed class SpiderSpawn : Component
{
    /// <summary>Spiders made so far.</summary>
    public int SpiderAmount;

    /// <summary>The spider template.</summary>
    public Entity? Spider;

    public Entity? SpawnLocation;
    public int MaxSpiderAmount = 200;
    public int SpawnSpeed = 20;

    bool _ready;

    protected override void Start()
    {
        _ready = true;
        if (Entity.IsNullOrGone(Spider)) Unready("'Spider' (the template) is not set");
        if (Entity.IsNullOrGone(SpawnLocation)) Unready("'SpawnLocation' is not set");
    }

    void Unready(string what)
    {
        CreatureSetup.Missing(this, what, "it makes no spiders");
        _ready = false;
    }

    protected override void FrameStep()
    {
        if (!_ready || SpiderAmount >= MaxSpiderAmount) return;
        if (World.Random.Range(1, SpawnSpeed) != 1) return;
        if (Entity.IsNullOrGone(SpawnLocation))
        {
            Unready("its 'SpawnLocation' is gone");
            return;
        }
        World.Copy(Spider!, SpawnLocation!.Position, Quaternion.Identity);
        SpiderAmount++;
    }
}
