using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Kits.Locks;

namespace Gloam.Game.Player.Locks;

/// <summary>
/// What the game's lock puzzles share: the container they belong to (<see cref="lockParent"/>), the
/// player they hide while they run (<see cref="activator"/>), the tool they ask for, and how they
/// hand the container back when solved or failed. A missing container is passed over.
/// </summary>
public abstract class ContainerPuzzle : Component, ILockPuzzle
{
    public Entity? thisTransform;
    public Entity? lockParent;
    public Entity? activator;
    public string requiredTool;
    public SoundClip? soundUnlock;
    public GuiSkin? GUISkin;
    public string controlsType = "";

    protected ContainerPuzzle(string requiredTool) => this.requiredTool = requiredTool;

    Entity? ILockPuzzle.LockParent { get => lockParent; set => lockParent = value; }
    Entity? ILockPuzzle.Activator { get => activator; set => activator = value; }
    string ILockPuzzle.RequiredTool { get => requiredTool; set => requiredTool = value ?? ""; }
    int ILockPuzzle.RequiredToolIndex { get => ToolIndexIn(World); set => ToolIndexIn(World) = value; }

    /// <summary>
    /// The inventory entry that the container's tool check matched: the puzzle's own field, or for
    /// some puzzles a class-wide one of <paramref name="world"/>. The world is passed in because a
    /// container sets it on its puzzle template, which is in no world.
    /// </summary>
    internal abstract ref int ToolIndexIn(World world);

    protected Zorvcontainer? Container => Entity.IsNullOrGone(lockParent) ? null : lockParent!.Get<Zorvcontainer>();

    protected void HideActivator()
    {
        if (!Entity.IsNullOrGone(activator)) activator!.SetActive(false);
    }

    protected void ShowContainer()
    {
        if (!Entity.IsNullOrGone(lockParent)) lockParent!.SetActive(true);
    }

    protected void EnableContainer()
    {
        if (Container is { } c) c.Enabled = true;
    }

    /// <summary>
    /// The HUD buttons the container switched off when it opened this puzzle answer again. A puzzle
    /// left without solving it would otherwise leave the pause and camcorder buttons dead.
    /// </summary>
    protected void GiveButtonsBack() => Container?.ViewOn();

    /// <summary>Solved: the container is shown, unlocked and activated.</summary>
    protected void OpenContainer()
    {
        ShowContainer();
        if (Container is { } c)
        {
            c.locked = false;
            c.Activate();
        }
    }

    /// <summary>Failed: the container is shown and sends its fail messages.</summary>
    protected void FailContainer()
    {
        ShowContainer();
        Container?.FailActivate();
    }
}
