using System.Numerics;

namespace Gloam.Engine.Navigation;

/// <summary>The off-surface link an agent is crossing: its ends on the surface, and the link placed in the scene.</summary>
public readonly record struct LinkCrossing(Vector3 Start, Vector3 End, NavigationLink? Link)
{
    public bool IsValid => Link is not null;

    public float Length => Vector3.Distance(Start, End);
}
