namespace Gloam.Engine.Physics;

/// <summary>Two solid colliders in contact, and the record each side is handed.</summary>
internal sealed class CollisionPair(Collider a, Collider b)
{
    public readonly Collider A = a;
    public readonly Collider B = b;
    public readonly Collision ForA = new(a, b);
    public readonly Collision ForB = new(b, a);
    public long Created;
    public long Seen;
    public bool Awake;
}
