using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;

namespace Gloam.Game.Player.Locks;

public sealed partial class Zorvcontainer
{
    /// <summary>Opens the container, or starts its puzzle when it is locked. Called by the tap, by scenes and by solved puzzles.</summary>
    public void Activate()
    {
        ViewOff();
        if (!locked)
        {
            MessageList.Send(this, activateFunctions, nameof(activateFunctions));
            return;
        }
        if (Entity.IsNullOrGone(lockobj))
        {
            ViewOn();
            OneShot.Play(this, soundLocked);
            return;
        }
        activatorDetected = false;
        if (Entity.IsNullOrGone(activator) || !activator!.ActiveInScene)
        {
            // No player to hand the puzzle to: whatever step 1 took comes back.
            ViewOn();
            return;
        }
        if (!CheckRequiredTool() && requiredTool.Length > 0)
        {
            World.Log.Info(requiredTool);
            activatorDetected = true;
            // Without the tool the player stays where they are: the view and the buttons come back.
            ViewOn();
            OneShot.Play(this, soundLocked);
            return;
        }
        StartPuzzle();
        activator.SetActive(false);
        Entity.SetActive(false);
    }

    void StartPuzzle()
    {
        var copy = World.Copy(lockobj!, activator!.Position, Quaternion.Identity);
        if (LockPuzzles.Known(copy) is { } known)
        {
            known.LockParent = thisTransform;
            known.Activator = activator;
        }
        else if (LockPuzzles.Any(copy) is { } other)
        {
            // A puzzle with nowhere to report could never give the player back: fill what its template left empty.
            if (Entity.IsNullOrGone(other.LockParent)) other.LockParent = thisTransform;
            if (Entity.IsNullOrGone(other.Activator)) other.Activator = activator;
        }
        // While the puzzle is up the HUD, the notebook and the inventory are out of its way.
        copy.Add<PuzzleScreen>().HideHud();
        // A template kept switched off in the scene starts once it is connected.
        if (!copy.ActiveSelf) copy.SetActive(true);
    }

    /// <summary>Sends every fail message; the view and the buttons stay as they are.</summary>
    public void FailActivate() => MessageList.Send(this, failFunctions, nameof(failFunctions));

    /// <summary>Gives back the view and the buttons, then plays the opening clip and its sound. Meant for the activate list.</summary>
    public void AnimateContainer()
    {
        ViewOn();
        var clips = Entity.Get<ClipPlayer>();
        if (clips is null || clips.IsPlayingAny) return;
        if (activateAnimation.Length > 0) clips.Play(activateAnimation);
        else clips.Play();
        OneShot.Play(this, soundActivate);
    }

    /// <summary>
    /// True when no tool is needed, or when the player's <see cref="Zorvinventory"/> holds
    /// <see cref="requiredTool"/> with a count above 0; the index of the last such entry goes to the
    /// template puzzle. A player without an inventory lacks every tool (and the log says why).
    /// </summary>
    public bool CheckRequiredTool()
    {
        if (requiredTool.Length == 0) return true;
        if (Entity.IsNullOrGone(lockobj)) return false;
        var inventory = Entity.IsNullOrGone(activator) ? null : activator!.Get<Zorvinventory>();
        if (inventory is null)
        {
            SceneFields.Report(this, $"needs the tool '{requiredTool}', but the player '{activator?.Name}' carries no Zorvinventory");
            return false;
        }
        var found = false;
        var list = inventory.inventory;
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry is null || entry.tool != requiredTool || entry.count <= 0) continue;
            found = true;
            if (LockPuzzles.Known(lockobj!) is ContainerPuzzle own) own.ToolIndexIn(World) = i;
            else if (LockPuzzles.Known(lockobj!) is { } puzzle) puzzle.RequiredToolIndex = i;
        }
        return found;
    }

    void ViewOff()
    {
        ViewSwitch.Camera(PlayerCamera, false);
        ViewSwitch.Buttons(Pause, CameraON, Joy, false);
    }

    internal void ViewOn()
    {
        ViewSwitch.Camera(PlayerCamera, true);
        ViewSwitch.Buttons(Pause, CameraON, Joy, true);
    }
}
