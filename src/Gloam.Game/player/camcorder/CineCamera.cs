using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Player;

/// <summary>
/// The camcorder, one per scene, reached through <see cref="Shared.Instance"/>. Recording switches the
/// player's camera to a night view and drains the batteries, one energy a second, front battery
/// first; on levels that ask for it a TV-noise flicker runs while recording. The recorded time, the
/// number of batteries and the front one's charge live in saved preferences between scenes.
/// </summary>
public sealed partial class CineCamera : Component
{
    public const string keyBatteryCount = "BatteryCount";
    public const string keyBatteryCharge = "BatteryCharge";
    public const string keyTime = "Time";

    /// <summary>The batteries, first in first out; the front one is in use.</summary>
    [NotInScene]
    public Queue<Battery> batteryHolder = new();

    /// <summary>Seconds recorded, summed over every recording.</summary>
    public float time;

    /// <summary>A recording is running (the 2 s raise before it does not count).</summary>
    [NotInScene]
    public bool isActive;

    /// <summary>The on-screen display.</summary>
    public CineCameraUI gui = new();

    public event Action<int>? OnBatteryCountUpdate;
    public event Action<float>? OnCameraTimeUpdate;
    public event Action<float>? OnBatteryEnergyUpdate;
    public event Action? OnStopCameraRecord;

    /// <summary>The player's camera object, carrying the image effects the camcorder switches.</summary>
    public Entity? PlayerCamera;

    /// <summary>Overlays of the recording view, shown while recording.</summary>
    public Entity? OBJCamera1;
    public Entity? OBJCamera2;
    public Entity? OBJCamera3;

    /// <summary>Shown while recording, and while not recording.</summary>
    public Entity? CameraON;
    public Entity? CameraOFF;

    /// <summary>Shown while recording.</summary>
    public Entity? PointL;

    /// <summary>Shown during the 2 s raise before recording.</summary>
    public Entity? CameraUP;

    /// <summary>Shown for 1 s after a recording ends.</summary>
    public Entity? CameraDOWN;

    /// <summary>Hidden during the raise, shown when recording begins.</summary>
    public Entity? BB;
    public Entity? BB1;
    public Entity? BB2;

    /// <summary>The camcorder button; it takes no taps during the raise.</summary>
    public Entity? ButtonCamera;

    /// <summary>The heartbeat object, switched with the TV noise.</summary>
    public Entity? Serdce;

    /// <summary>The audio source on the camcorder's own object, found when it starts.</summary>
    [NotInScene]
    public SoundSource? m_source;

    /// <summary>Played once when a recording is asked for, and when one ends.</summary>
    public SoundClip? enable;
    public SoundClip? disable;

    bool _loaded;
    bool _raising;
    int _raiseNumber;

    /// <summary>The camcorder's class-wide values: one set per world, outliving every scene.</summary>
    public sealed class Shared
    {
        /// <summary>The scene's camcorder: the first that woke while no live one was registered. It may name a removed one until the next registers.</summary>
        public CineCamera? Instance { get; internal set; }
    }

    /// <summary>The world's camcorder values.</summary>
    public static Shared Of(World world) => world.ClassWide.Get<Shared>();

    public int BatteryCount => batteryHolder.Count;

    public bool CanRecord => !isActive && batteryHolder.Count > 0;

    public override string? CheckSceneValues() =>
        gui.recordButton is null or Gloam.Engine.Interface.Widgets.Button or Kits.Hud.HudButton
            ? null
            : $"gui.recordButton must be a button or the HUD's camcorder button, not {gui.recordButton.SceneTypeName}";

    protected override void Wake()
    {
        var shared = Of(World);
        if (IsNullOrGone(shared.Instance)) shared.Instance = this;
    }

    /// <summary>The player camera object's tag, and the HUD camcorder button's: what an unset reference falls back to.</summary>
    public const string PlayerCameraTag = "Suka";
    public const string CamcorderButtonTag = "Suka2";

    protected override void Start()
    {
        EnsureLoaded();
        m_source = Entity.Get<SoundSource>();
        if (m_source is null) SceneFields.Missing(this, "audio source on the camcorder's object");
        FindDefaults();
        gui.Init(this);
    }

    /// <summary>
    /// A camcorder placed with the player and the HUD works without wiring: an unset player camera is
    /// the object tagged "Suka", an unset camcorder button and record button the HUD's "Suka2".
    /// </summary>
    void FindDefaults()
    {
        if (PlayerCamera is null) PlayerCamera = World.FindWithTag(PlayerCameraTag);
        if (ButtonCamera is null) ButtonCamera = World.FindWithTag(CamcorderButtonTag);
        if (gui.recordButton is null && ButtonCamera is { IsGone: false } button)
            gui.recordButton = (Component?)button.Get<Kits.Hud.HudButton>() ?? button.Get<Gloam.Engine.Interface.Widgets.Button>();
    }

    /// <summary>Puts the battery at the back of the queue.</summary>
    public void AddBattery(Battery battery)
    {
        ArgumentNullException.ThrowIfNull(battery);
        EnsureLoaded();
        batteryHolder.Enqueue(battery);
        OnBatteryCountUpdate?.Invoke(batteryHolder.Count);
    }

    void Play(SoundClip? clip)
    {
        // A camcorder put away with its object ends its recording in silence.
        if (m_source is { IsActiveAndEnabled: true }) StepSound.OnSource(m_source, clip, 1f);
    }
}
