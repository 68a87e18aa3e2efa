namespace Gloam.Engine.Navigation.Surface;

/// <summary>One direction of an off-surface link, from the patch of its start to the patch of its end.</summary>
internal readonly record struct LinkEdge(int From, int To, SurfacePoint Start, SurfacePoint End, NavigationLink Link, int Area);
