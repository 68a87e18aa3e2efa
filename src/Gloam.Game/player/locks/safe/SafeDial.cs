using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Input;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Player.Locks;

/// <summary>
/// The safe-dial puzzle: the player holds a stethoscope to the safe's face and turns the dial,
/// stopping on each number of <see cref="sequence"/> and turning the other way after each click. A
/// click is only heard near a hidden hotspot, and only while the stethoscope is held still. Turning
/// the wrong way for <see cref="dialReset"/> numbers starts the combination over. There is no way to
/// fail; the give-up button leaves at any time. The two safes differ in how they are placed, which
/// camera they see through and how they leave (<see cref="ZorvsafeLock1"/>, <see cref="ZorvsafeLock"/>).
/// </summary>
public abstract partial class SafeDial : ContainerPuzzle
{
    /// <summary>How far the pointer ray reaches, in units.</summary>
    public const float RayLength = 50f;
    /// <summary>How fast the focus follows the stethoscope's stillness, per second.</summary>
    public const float FocusRate = 5f;

    public Camera? PlayerCamera;
    /// <summary>The camera the safe is seen through and the pointer ray starts from; the player's camera when none.</summary>
    public Camera? cameraObject;
    public Entity? stethoscope;
    public Entity? hotspotObject;
    public float focusSpeed = 1;
    /// <summary>0..1: 1 while the stethoscope is held still, 0 while it moves.</summary>
    public float focus;
    public Entity? dial;
    /// <summary>Degrees per second.</summary>
    public float dialSpeed = 100;
    /// <summary>The dial's angle, 0..360 degrees.</summary>
    public float dialTarget;
    public Vector3 hotspot;
    /// <summary>Full-volume radius around the hotspot, in units.</summary>
    public float hotspotRange = 0.05f;
    /// <summary>Width of the fading band outside it, in units.</summary>
    public float hotspotFalloff = 0.1f;
    public List<int> sequence = new();
    public int sequenceIndex;
    /// <summary>The turn expected next: 1 left, -1 right.</summary>
    public int direction = 1;
    /// <summary>Wrong-way allowance in dial numbers.</summary>
    public float dialReset = 20;
    /// <summary>Degrees turned the wrong way since the last click.</summary>
    public float dialResetCount;
    /// <summary>0 before start-up, 1 running, 2 solved.</summary>
    public int lockState;
    public bool randomHotspot = true;
    public int requiredToolIndex;
    public SoundClip? soundTurn;
    public SoundClip? soundClick;
    public SoundClip? soundReset;
    public Rect abortRect = new(0, 0, 100, 50);
    public string abortText = "Abort";
    /// <summary>The give-up button's label in a Russian game ("NewLeng" 1).</summary>
    public string abortTextRU = "Отмена";
    public bool touchStethoscope;
    public int touchStethoscopeIndex = -1;
    public bool touchDial;
    public int touchDialIndex = -1;
    public Entity? mobileIcons;

    protected SafeDial() : base("safecracking tools") { }

    internal override ref int ToolIndexIn(World world) => ref requiredToolIndex;

    /// <summary>The number under the dial's mark now.</summary>
    public int NumberUnderMark => DialNumbers.Under(dialTarget);

    /// <summary>False for a safe whose scene gave it no combination: it cannot be opened, only left.</summary>
    bool HasSequence => sequence is { Count: > 0 };

    protected override void Start()
    {
        controlsType = Controls.Touch(this);
        PlayerCamera = PlayerCameraFinder.Find(World, activator);
        StartUp();
        if (randomHotspot && hotspotObject is not null && Entity.Get<BoxCollider>() is { } face)
        {
            var local = hotspotObject.LocalPosition;
            local.X = face.Center.X + face.Size.X * World.Random.Range(-0.5f, 0.5f);
            local.Y = face.Center.Y + face.Size.Y * World.Random.Range(-0.5f, 0.5f);
            hotspotObject.LocalPosition = local;
        }
        if (hotspotObject is not null) hotspot = hotspotObject.Position;
        if (direction is not (1 or -1)) direction = 1;
        lockState = 1;
        if (Entity.Get<SoundSource>() is { } source) source.Volume = 0;
        if (!HasSequence)
            World.Log.Error($"{this}: the safe has no combination ('sequence' is empty), so it cannot be opened; the player can only give up");
    }

    /// <summary>The part of start-up between finding the player's camera and placing the hotspot.</summary>
    protected abstract void StartUp();

    /// <summary>The camera the pointer ray starts from: <see cref="cameraObject"/>, else the player's.</summary>
    protected Camera? ViewCamera => !Component.IsNullOrGone(cameraObject) ? cameraObject : PlayerCamera;

    protected override void FrameStep()
    {
        var input = World.Input;
        // Escape on the desktop does what the give-up button does.
        if (input.GetKeyDown(Kits.Hud.HudButton.EscapeKey))
        {
            GiveUp();
            return;
        }
        if (Controls.IsTouch(controlsType)) CheckTouch();
        if (lockState != 1) return;
        var touches = input.TouchCount;
        // The axis eases each time it is read, so it is read once a frame.
        var horizontal = input.GetAxis("Horizontal");
        UpdateFocus(input, touches);
        ListenAt(PointerRayPixel(input, touches));
        TurnDial(input, touches, horizontal);
        dialResetCount = Math.Clamp(dialResetCount, 0, dialReset * DialNumbers.DegreesPerNumber);
        TurningSound(input, touches, horizontal);
        if (HasSequence && sequenceIndex >= sequence.Count)
        {
            lockState = 2;
            StartSequence(Unlock());
        }
    }

    /// <summary>A touch beginning on the right of the screen drives the stethoscope, on the left the dial.</summary>
    public void CheckTouch()
    {
        var input = World.Input;
        var n = input.TouchCount;
        if (n > 2) return;
        var width = World.Screen.Width;
        for (var i = 0; i < n; i++)
        {
            var t = input.GetTouch(i);
            if (t.Phase == TouchPhase.Began)
            {
                if (t.Position.X > 0.6f * width)
                {
                    touchStethoscope = true;
                    touchStethoscopeIndex = i;
                }
                if (t.Position.X < 0.3f * width)
                {
                    touchDial = true;
                    touchDialIndex = i;
                }
            }
            else if (t.Phase == TouchPhase.Ended)
            {
                if (touchStethoscopeIndex == i)
                {
                    touchStethoscope = false;
                    touchStethoscopeIndex = -1;
                }
                if (touchDialIndex == i)
                {
                    touchDial = false;
                    touchDialIndex = -1;
                }
            }
        }
    }
}
