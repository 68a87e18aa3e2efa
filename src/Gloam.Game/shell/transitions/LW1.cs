using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>The first level's newer end: a fade to black and nothing more; what follows is up to its scene.</summary>
public sealed class LW1 : Component
{
    /// <summary>Kept for the scenes; no step uses them.</summary>
    public Entity? Win1;

    /// <summary>Kept for the scenes; no step uses them.</summary>
    public Entity? Win2;

    protected override void Start()
    {
        ScreenFade.ToBlack(World, 0.5f);
        Intro();
    }

    /// <summary>The step after the fade, where this end hands over; it does nothing of its own.</summary>
    public void Intro() { }
}
