using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Player.Locks;

/// <summary>
/// A bomb with a countdown, a beeper and coloured wires. The player aims at a wire and holds the cut
/// button for <see cref="wireCutTime"/>: the win wire disarms it (the container opens), the fail
/// wire, the end of the countdown or shaking the view too hard sets it off (the container's fail
/// messages go out), a timer wire makes the countdown run faster. Roles and colours are dealt at
/// random when it starts. The container does not connect this puzzle: its template carries
/// <see cref="lockParent"/> and <see cref="activator"/> (the container fills them when left empty).
/// </summary>
public sealed partial class ZorvbombLockTest : ContainerPuzzle
{
    public const string WinName = "winWire";
    public const string FailName = "failWire";
    public const string TimerName = "timerWire";
    public const string WireTag = "Zorvwire";
    public const string HighlightShaderName = "Self-Illumin/Diffuse";
    public const string Help =
        "Click on a wire to cut it. Choose the correct color to disarm the bomb and be careful not to cut \n" +
        "the wrong wire. Hold the Middle Mouse Button to rotate the bomb and get a better view of the wires.";
    /// <summary>How far the aiming ray reaches, in units.</summary>
    public const float RayLength = 100f;

    /// <summary>The puzzle's camera object; the view orbits the bomb with it.</summary>
    public Entity? cameraObject;
    public Entity? cutterObject;
    public string cutterAnimation = "SnipSnip";
    public Entity? timerObject;
    public Entity? beeperObject;
    public List<Entity?> wires = new();
    public Entity? currentWire;
    public List<int> wiresIndexArray = new();
    public int winWiresCount = 1;
    public int failWiresCount = 1;
    public int timerWiresCount = 1;
    public List<Entity?> winWires = new();
    public List<Entity?> failWires = new();
    public List<Entity?> timerWires = new();
    public int cutsToWin = 1;
    public int cutsToFail = 1;
    /// <summary>Factor a timer wire applies to the countdown; also the beeper's rate.</summary>
    public float timerSpeedChange = 1.1f;
    /// <summary>Countdown in seconds.</summary>
    public float timeLeft = 99;
    /// <summary>Countdown seconds per second of play.</summary>
    public float timerSpeed = 1;
    public List<Color> wireColors = new();
    public Color wireHighlight;
    public Color tempColor;
    public Material? beeperMaterial;
    public float beeperCount = 1;
    public Shader? highlightShader;
    public Shader? tempShader;
    /// <summary>Orbit degrees per unit of pointer motion per second.</summary>
    public float rotateSpeed = 300;
    /// <summary>Largest orbit step in degrees a frame that is not shaking.</summary>
    public float rotateFailSpeed = 3;
    /// <summary>Seconds of shaking allowed, used up for good.</summary>
    public float rotateFailTime = 1;
    /// <summary>Seconds the cut button must be held on a wire.</summary>
    public float wireCutTime = 1;
    public float wireCutTimeCount;
    public bool isCuttingWire;
    public int minutes;
    public int seconds;
    public bool success;
    public bool failure;
    public SoundClip? soundCut;
    public SoundClip? soundBeep;
    public SoundClip? soundFail;

    readonly CountdownText _countdown = new();
    TextMesh? _display;

    public ZorvbombLockTest() : base("bomb defusal set") { }

    /// <summary>The bomb puzzle's class-wide values: one set per world, outliving every scene.</summary>
    public sealed class Shared
    {
        public int requiredToolIndex;
    }

    /// <summary>The world's bomb puzzle values.</summary>
    public static Shared Of(World world) => world.ClassWide.Get<Shared>();

    internal override ref int ToolIndexIn(World world) => ref Of(world).requiredToolIndex;

    protected override void Start()
    {
        controlsType = Controls.Touch(this);
        thisTransform = Entity;
        HideActivator();
        if (wires.Count < winWiresCount + failWiresCount + timerWiresCount)
            World.Log.Warning("The number of win/fail/timer wires is larger than the total number of wires available");
        RandomizeBuiltinArray(wires);
        RandomizeBuiltinArrayColor(wireColors);
        DealRoles();
        highlightShader = Shader.Find(HighlightShaderName);
        tempShader = Entity.Get<Renderer>()?.material?.Shader;
        _display = timerObject?.Get<TextMesh>();
        _countdown.Prepare(timeLeft);
        if (Cutter is { } cutter)
        {
            PlayCutterClip(cutter);
            if (cutter[cutterAnimation] is { } state) state.Speed = 0;
        }
    }

    void DealRoles()
    {
        if (wireColors.Count < 3)
        {
            World.Log.Warning("Must have at least 3 wire colors");
            return;
        }
        foreach (var wire in wires)
        {
            if (Entity.IsNullOrGone(wire)) continue;
            var cut = wire!.Child("WireCut");
            cut?.SetActive(false);
            int role;
            if (winWiresCount > 0) { winWiresCount--; role = 0; }
            else if (failWiresCount > 0) { failWiresCount--; role = 1; }
            else if (timerWiresCount > 0) { timerWiresCount--; role = 2; }
            else continue;
            wire.Name = role switch { 0 => WinName, 1 => FailName, _ => TimerName };
            Tint(wire, wireColors[role]);
            if (cut is not null) Tint(cut, wireColors[role]);
        }
    }

    static void Tint(Entity e, Color color)
    {
        if (e.Get<Renderer>()?.material is { } m) m.color = color;
    }

    protected override void FrameStep()
    {
        var dt = World.Time.Delta;
        if (!success && !failure)
        {
            CountDown(dt);
            Beeper(dt);
            if (timeLeft <= 0) StartSequence(Fail());
            Orbit(dt);
            if (!isCuttingWire) Aim(dt);
        }
        Cutting(dt);
    }

    /// <summary>The hint along the bottom of the screen.</summary>
    protected override void InterfacePass(Ui ui)
    {
        var skin = GuiSkin.Or(World, GUISkin);
        ui.Label(new Rect(0, ui.ScreenHeight - 60, ui.ScreenWidth, 60), Help, skin.Label);
    }

    /// <summary>Shuffles the colours: each place from the last down swaps with one before it.</summary>
    public void RandomizeBuiltinArrayColor(List<Color> array) => Shuffle(array);

    /// <summary>Shuffles the wires: each place from the last down swaps with one before it.</summary>
    public void RandomizeBuiltinArray(List<Entity?> array) => Shuffle(array);

    void Shuffle<T>(List<T> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = World.Random.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The cutter's own clip when it has one, else the clip named <see cref="cutterAnimation"/>.</summary>
    void PlayCutterClip(ClipPlayer cutter)
    {
        if (cutter.clip is not null) cutter.Play();
        else cutter.Play(cutterAnimation);
    }

    ClipPlayer? Cutter => Entity.IsNullOrGone(cutterObject) ? null : cutterObject!.Get<ClipPlayer>();

    static void SetShader(Entity? target, Shader? shader)
    {
        if (Entity.IsNullOrGone(target) || shader is null) return;
        if (target!.Get<Renderer>()?.material is { } m) m.Shader = shader;
    }
}
