using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Preferences;
using Gloam.Game.Player;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>
/// A camcorder as the player carries it: the player camera with every effect the camcorder switches
/// (night vision and bloom off, colour grading, curves and depth of field on, TV noise off), the
/// overlay objects named after their fields, and the display on a canvas with the record button on
/// <see cref="CineCamera.ButtonCamera"/>. Built detached; <see cref="Place"/> puts it in the world.
/// </summary>
public sealed class CamcorderRig
{
    public World W { get; }
    public Entity Root { get; }
    public CineCamera Camera { get; }
    public Entity PlayerCamera { get; }
    public Button RecordButton { get; }
    public SoundClip On { get; } = SoundClip.Silent("camera-on", 0.5f);
    public SoundClip Off { get; } = SoundClip.Silent("camera-off", 0.5f);

    public CamcorderRig(World? world = null, PreferenceStore? prefs = null)
    {
        W = world ?? GameWorlds.New(prefs);
        Root = new Entity("Camcorder");
        Root.QuietSource();
        Camera = Root.Add<CineCamera>();
        Camera.enable = On;
        Camera.disable = Off;

        PlayerCamera = Child("PlayerCamera");
        PlayerCamera.Add<NightVision>().Enabled = false;
        PlayerCamera.Add<ColorGrading>();
        PlayerCamera.Add<Bloom>().Enabled = false;
        PlayerCamera.Add<ColorCorrectionCurves>();
        PlayerCamera.Add<DepthOfField>();
        PlayerCamera.Add<TvNoise>().Enabled = false;
        Camera.PlayerCamera = PlayerCamera;

        foreach (var name in new[] { "OBJCamera1", "OBJCamera2", "OBJCamera3", "CameraON", "PointL", "CameraUP", "CameraDOWN", "Serdce" })
            typeof(CineCamera).GetField(name)!.SetValue(Camera, Child(name, active: false));
        foreach (var name in new[] { "CameraOFF", "BB", "BB1", "BB2" })
            typeof(CineCamera).GetField(name)!.SetValue(Camera, Child(name));

        var hud = Child("HUD");
        hud.Add<Canvas>();
        var button = Child("ButtonCamera", parent: hud);
        RecordButton = button.Add<Button>();
        Camera.ButtonCamera = button;
        Camera.gui.recordButton = RecordButton;
        Camera.gui.recordText = Child("RecordText", parent: button).Add<Label>();
        Camera.gui.batteryIcon = Child("Battery", parent: hud).Add<Image>();
        Camera.gui.batteryCounter = Child("Counter", parent: hud).Add<Label>();
        Camera.gui.timerText = Child("Timer", parent: hud).Add<Label>();
    }

    Entity Child(string name, bool active = true, Entity? parent = null)
    {
        var e = new Entity(name);
        e.SetParent(parent ?? Root, keepWorldPlacement: false);
        e.SetActive(active);
        return e;
    }

    /// <summary>Puts the camcorder in the world and runs its first frame.</summary>
    public CamcorderRig Place(int batteries = 0)
    {
        W.Attach(Root);
        W.Run(1);
        for (var i = 0; i < batteries; i++) Camera.AddBattery(new Battery(W));
        return this;
    }

    /// <summary>Presses the record button, then lets the 2 s raise pass.</summary>
    public void StartRecording()
    {
        RecordButton.Click();
        W.RunSeconds(CineCamera.RaiseTime);
    }

    public T Effect<T>() where T : Gloam.Engine.Core.Component => PlayerCamera.Get<T>()!;

    public bool Shown(string field) => ((Entity)typeof(CineCamera).GetField(field)!.GetValue(Camera)!).ActiveSelf;

    public string Counter => Camera.gui.batteryCounter!.text;

    public float Fill => Camera.gui.batteryIcon!.FillAmount;
}
