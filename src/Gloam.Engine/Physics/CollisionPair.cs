namespace Gloam.Engine.Physics;

/// <summary>Two solid colliders in contact, and the record each side is handed. Reused once the contact ends.</summary>
internal sealed class CollisionPair
{
    public Collider A = null!;
    public Collider B = null!;
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();
    public long Created;
    public long Seen;
    public bool Awake;

    public CollisionPair Reset(Collider a, Collider b, long step)
    {
        A = a;
        B = b;
        ForA.Reset(a, b);
        ForB.Reset(b, a);
        Created = step;
        Seen = 0;
        Awake = false;
        return this;
    }
}
