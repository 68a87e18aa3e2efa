using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Kits.Locks;

namespace Gloam.Game.Player.Locks;

/// <summary>
/// A door, box, safe, panel or bomb case the player opens with a tap while standing in its trigger.
/// Unlocked, it sends its activate messages; locked, it checks the player's tool, creates its lock
/// puzzle from <see cref="lockobj"/> at the player and hides the player and itself until the puzzle
/// reports back (<see cref="Activate"/> after solving, <see cref="FailActivate"/> after failing).
/// Every activation first takes away the player's camera and the HUD buttons' colliders; the
/// puzzle's exit, or <see cref="AnimateContainer"/> in the activate list, gives them back.
/// </summary>
public sealed partial class Zorvcontainer : Component, ILockContainer
{
    /// <summary>A touch released sooner than this after it began is a tap, in seconds.</summary>
    public const float TapTime = 0.3f;

    public Entity? thisTransform;
    /// <summary>The lock puzzle to copy; none makes a container that only plays <see cref="soundLocked"/> while locked.</summary>
    public Entity? lockobj;
    public Camera? PlayerCamera;
    public Entity? Pause;
    public Entity? CameraON;
    public Entity? Joy;
    public bool locked = true;
    public GuiSkin? guiSkin;
    public string lockedCaption = "Locked Door";
    public string unlockedCaption = "Open Door";
    /// <summary>The captions and the text under them in a Russian game ("NewLeng" 1); the English ones otherwise.</summary>
    public string lockedCaptionRU = "Дверь заперта";
    public string unlockedCaptionRU = "Дверь открыта";
    /// <summary>Shown under the caption in place of <see cref="activateButton"/> in a Russian game; empty shows the button's own name.</summary>
    public string activateButtonRU = "";
    /// <summary>Caption box size in pixels.</summary>
    public float captionWidth = 300;
    public float captionHeight = 100;
    public SoundClip? soundLocked;
    public SoundClip? soundActivate;
    public string activatorTag = "Player";
    /// <summary>The button of non-touch controls, also shown under the caption.</summary>
    public string activateButton = "Fire1";
    public Entity? activator;
    public float detectDistance = 3;
    public bool activatorDetected;
    public float detectAngle = 180;
    public List<ActivateFunctions> activateFunctions = new();
    public string activateAnimation = "Take 001";
    public List<FailFunctions> failFunctions = new();
    public int index;
    public string requiredTool = "";
    public int requiredToolIndex;
    public string controlsType = "";
    /// <summary>Game time in seconds at which the current touch began.</summary>
    public float timeSinceTap;

    // A tap that begins or ends on a HUD control, the notebook, a panel or the inventory belongs to it, never to the world.
    bool _tapOnInterface;

    bool ILockContainer.Locked { get => locked; set => locked = value; }

    /// <summary>The containers' class-wide values: one set per world, outliving every scene.</summary>
    public sealed class Shared
    {
        /// <summary>Declared for lock picks; nothing reads or changes it.</summary>
        public int picksLeft = 20;
    }

    /// <summary>The world's container values.</summary>
    public static Shared Of(World world) => world.ClassWide.Get<Shared>();

    protected override void Start()
    {
        controlsType = Controls.Touch(this);
        thisTransform = Entity;
        activator = PlayerRoot.Find(World, activatorTag);
        if (!Entity.IsNullOrGone(lockobj) && LockPuzzles.Known(lockobj!) is { } puzzle) requiredTool = puzzle.RequiredTool;
    }

    protected override void TriggerEnter(Collider other)
    {
        if (SharesActivatorTag(other)) activatorDetected = true;
    }

    protected override void TriggerExit(Collider other)
    {
        if (SharesActivatorTag(other)) activatorDetected = false;
    }

    bool SharesActivatorTag(Collider other)
    {
        if (Entity.IsNullOrGone(activator))
        {
            SceneFields.Report(this, $"no object tagged '{activatorTag}' was found when it started, so nothing can open it");
            return false;
        }
        return other.Entity.Tag == activator!.Tag;
    }

    protected override void FrameStep()
    {
        if (!activatorDetected) return;
        var input = World.Input;
        if (Controls.IsTouch(controlsType))
        {
            if (input.TouchCount == 0) return;
            var touch = input.GetTouch(0);
            if (touch.Phase == Engine.Input.TouchPhase.Began)
            {
                timeSinceTap = (float)World.Time.SinceStart;
                _tapOnInterface = WidgetSystem.IsPointerOverElement(World);
            }
            else if (touch.Phase == Engine.Input.TouchPhase.Ended && World.Time.SinceStart - timeSinceTap < TapTime && !_tapOnInterface
                     && !WidgetSystem.IsPointerOverElement(World))
                Activate();
            return;
        }
        if (string.IsNullOrEmpty(activateButton) || input.GetButtonDown(activateButton)) Activate();
    }

    /// <summary>As if the player had walked into the trigger.</summary>
    public void ManualActivate() => activatorDetected = true;
}
