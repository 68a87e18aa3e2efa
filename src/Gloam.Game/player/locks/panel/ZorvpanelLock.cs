using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Player.Locks;

/// <summary>
/// A control panel of slots and plugs, each plug wired to a fixed point. The player taps a plug to
/// pull it out and an empty slot to put it in; each move to another slot costs one of
/// <see cref="movesLeft"/>. Solved when every plug sits in a slot marked correct and no two wires
/// cross; failed when the moves run out first. The moves are counted on screen in the saved
/// language ("NewLeng" 1 Russian, else English).
/// </summary>
public sealed partial class ZorvpanelLock : ContainerPuzzle
{
    public const string SlotTag = "Zorvslot";
    public const string PlugName = "Plug";
    public const string MarkerName = "CorrectSlot";
    public const string WireName = "Wire";
    public const string Rule = "Put all the plugs in the correct slots and don't let the wires intersect.";
    /// <summary>How far the pointer ray reaches, in units.</summary>
    public const float RayLength = 100f;

    public Camera? PlayerCamera;
    public Entity? Pause;
    public Entity? CameraON;
    public Entity? Joy;
    /// <summary>Hidden when the panel is solved (the object tagged "Suka4").</summary>
    public Entity? CUBActive;
    public Camera? cameraObject;
    public List<Plugs> plugs = new();
    public Entity? currentSlot;
    public Entity? currentPlug;
    public Color colorSlotCorrect;
    public Color colorSlotWrong;
    public bool success;
    public bool failure;
    public bool isMoving;
    public int movesLeft = 10;
    public SoundClip? soundPlugOut;
    public SoundClip? soundPlugIn;
    public SoundClip? soundFail;
    public Rect abortRect = new(0, 0, 100, 50);
    public string abortText = "Back";
    public Rect abortRURect = new(0, 0, 100, 50);
    public string abortRUText = "Назад";
    public Rect movesLeftRect = new(0, 50, 100, 50);
    public string movesLeftText = "Moves left: ";
    public Rect movesLeftRURect = new(0, 50, 100, 50);
    public string movesLeftRUText = "Осталось ходов: ";
    public string description = "Click on a plug to pick it up, then click on an empty slot to plug it in.\n" + Rule;
    public string descriptionMobile = "Tap on a plug to pick it up, then tap on an empty slot to plug it in.\n" + Rule;
    public bool lockCursorOnExit;

    // A plug-in takes half a second and more; the panel takes no tap until it is over.
    bool _pluggingIn;
    // Until the wires' crossing state has caught up with where they were laid at start.
    bool _settling;

    public ZorvpanelLock() : base("") { }

    /// <summary>The plug panel's class-wide values: one set per world, outliving every scene.</summary>
    public sealed class Shared
    {
        public int requiredToolIndex;
    }

    /// <summary>The world's plug panel values.</summary>
    public static Shared Of(World world) => world.ClassWide.Get<Shared>();

    internal override ref int ToolIndexIn(World world) => ref Of(world).requiredToolIndex;

    /// <summary>True while a tap would be ignored: a plug glides or is being put in, or the wires are settling.</summary>
    public bool IsBusy => isMoving || _pluggingIn || _settling;

    protected override void Start()
    {
        controlsType = Controls.Touch(this);
        PlayerCamera = PlayerCameraFinder.Find(World, activator);
        Pause = World.FindWithTag("Suka1");
        CameraON = World.FindWithTag("Suka2");
        Joy = World.FindWithTag("Suka3");
        CUBActive = World.FindWithTag("Suka4");
        thisTransform = Entity;
        HideActivator();
        UpdateWires();
        StartSequence(SettleThenCheck());
    }

    /// <summary>
    /// The first success check waits for a physics step and a frame after the wires are laid, so the
    /// crossing test sees them where they are and a crossing layout never counts as solved.
    /// </summary>
    IEnumerator<Engine.Timing.Wait> SettleThenCheck()
    {
        _settling = true;
        yield return Engine.Timing.Wait.PhysicsStep;
        yield return Engine.Timing.Wait.Frame;
        _settling = false;
        CheckSuccess();
    }
}
