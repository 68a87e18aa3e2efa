using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Engine.Timing;
using Gloam.Kits.Hud;
using Gloam.Kits.Player;

namespace Gloam.Kits.Locks;

/// <summary>
/// What the kit's lock puzzles share: the container's contract. The container fills in
/// <see cref="lockParent"/> and <see cref="activator"/> when it creates the puzzle (or the template
/// carries them). Solved: after <see cref="unlockDelay"/> the container is shown, unlocked and
/// activated. Failed: after <see cref="failDelay"/> it is shown and sends its fail messages.
/// Leaving (after either, or on giving up): the player is shown again, the container's object and
/// component are switched on, the player camera ("Suka") and the colliders of the HUD's pause
/// button, camcorder button and joystick come back on, and the puzzle object is removed.
/// </summary>
public abstract class LockPuzzle : Component, ILockPuzzle
{
    public string requiredTool = "";

    /// <summary>The inventory entry that the container's tool check matched.</summary>
    public int requiredToolIndex;

    /// <summary>The container's object.</summary>
    public Entity? lockParent;

    /// <summary>The player object, hidden while the puzzle runs.</summary>
    public Entity? activator;

    /// <summary>The puzzle's own camera; the pointer is cast through it.</summary>
    public Camera? cameraObject;

    public SoundSource? source;
    public SoundClip? soundUnlock;
    public SoundClip? soundFail;

    public float unlockDelay = 1f;
    public float failDelay = 1f;

    public bool success;
    public bool failure;

    string ILockPuzzle.RequiredTool { get => requiredTool; set => requiredTool = value ?? ""; }
    int ILockPuzzle.RequiredToolIndex { get => requiredToolIndex; set => requiredToolIndex = value; }
    Entity? ILockPuzzle.LockParent { get => lockParent; set => lockParent = value; }
    Entity? ILockPuzzle.Activator { get => activator; set => activator = value; }

    /// <summary>True while neither solved nor failed.</summary>
    public bool IsPlaying => !success && !failure;

    protected override void Start()
    {
        // Left before it even started (given up at once): the player stays shown.
        if (!IsPlaying) return;
        if (activator is { IsGone: false }) activator.SetActive(false);
        BeginPuzzle();
    }

    /// <summary>Sets the puzzle up when it starts.</summary>
    protected virtual void BeginPuzzle() { }

    /// <summary>Reports success once: the unlock sequence starts.</summary>
    protected void Solve()
    {
        if (!IsPlaying) return;
        success = true;
        StartSequence(Unlocking());
    }

    /// <summary>Reports failure once: the fail sequence starts.</summary>
    protected void Fail()
    {
        if (!IsPlaying) return;
        failure = true;
        StartSequence(Failing());
    }

    /// <summary>Leaves without a report (a back button binds it).</summary>
    public void GiveUp()
    {
        if (!IsPlaying) return;
        failure = true;
        Exit();
    }

    IEnumerator<Wait> Unlocking()
    {
        Play(soundUnlock);
        yield return Wait.Seconds(unlockDelay);
        var container = ShowContainer();
        container.Unlock();
        Exit();
    }

    IEnumerator<Wait> Failing()
    {
        Play(soundFail);
        yield return Wait.Seconds(failDelay);
        var container = ShowContainer();
        container.Fail();
        Exit();
    }

    LockContainerLink ShowContainer()
    {
        if (lockParent is null || lockParent.IsGone)
        {
            World.Log.Once($"lock-parent:{Entity.Path}", LogLevel.Error, $"lock puzzle '{Entity.Path}': no lockParent to report to");
            return default;
        }
        lockParent.SetActive(true);
        var link = LockContainerLink.Find(lockParent);
        if (!link.IsFound)
            World.Log.Once($"lock-container:{Entity.Path}", LogLevel.Error, $"lock puzzle '{Entity.Path}': '{lockParent.Path}' carries no lock container");
        return link;
    }

    /// <summary>Gives the player back the view and the controls, then removes the puzzle.</summary>
    protected void Exit()
    {
        if (activator is { IsGone: false }) activator.SetActive(true);
        if (lockParent is { IsGone: false })
        {
            lockParent.SetActive(true);
            LockContainerLink.Find(lockParent).Enable();
        }
        if (World.FindWithTag(FirstPersonPlayer.CameraTag)?.Get<Camera>() is { } view) view.Enabled = true;
        SwitchCollider(HudRoot.PauseTag);
        SwitchCollider(HudRoot.CamcorderTag);
        SwitchCollider(HudRoot.JoystickTag);
        World.Remove(Entity);
    }

    void SwitchCollider(string tag)
    {
        if (World.FindWithTag(tag)?.Get<Collider>() is { } c) c.Enabled = true;
    }

    protected void Play(SoundClip? clip)
    {
        if (clip is not null && source is { IsGone: false }) source.PlayOneShot(clip);
    }
}
