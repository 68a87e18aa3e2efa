using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Scenes;
using Gloam.Kits.Hud;

namespace Gloam.Game.Player;

/// <summary>
/// The camcorder's on-screen display: the record button with its label, the front battery's charge
/// as a filled icon, the number of batteries and the recorded time. Its references are filled in the
/// scene; <see cref="Init"/> wires it to its camcorder.
/// </summary>
public sealed class CineCameraUI
{
    public const string start = "Start record";
    public const string stop = "";

    public Image? batteryIcon;
    public Label? batteryCounter;
    public Label? timerText;
    public Label? recordText;

    /// <summary>The record button: a widget button, or the HUD's camcorder button (a kit HUD button).</summary>
    public Component? recordButton;

    /// <summary>The time span last shown.</summary>
    [NotInScene]
    public TimeSpan timer;

    CineCamera? _camera;
    int _shownSeconds = -1;

    /// <summary>True while the icon, the counter and the timer are shown.</summary>
    public bool isActive { get; private set; }

    public void Init(CineCamera camera)
    {
        _camera = camera;
        switch (recordButton)
        {
            case Button b:
                b.AddListener(ChangeRecordState);
                break;
            case HudButton h:
                h.AddListener(ChangeRecordState);
                break;
            default:
                Missing(nameof(recordButton));
                break;
        }
        SetRecordText(start);
        UpdateBatteryCount(camera.BatteryCount);
        SetActive(false);
        camera.OnBatteryCountUpdate += UpdateBatteryCount;
        camera.OnBatteryEnergyUpdate += UpdateBatterySprite;
        camera.OnStopCameraRecord += Reset;
        camera.OnCameraTimeUpdate += UpdateTimerText;
    }

    /// <summary>The record button: starts a recording when one can start, and stops it otherwise.</summary>
    public void ChangeRecordState()
    {
        var camera = Component.IsNullOrGone(_camera) ? null : CineCamera.Of(_camera!.World).Instance;
        if (Component.IsNullOrGone(camera))
        {
            if (_camera is not null) SceneFields.Report(_camera, "the record button was pressed, but the scene has no camcorder");
            return;
        }
        if (camera!.CanRecord)
        {
            if (!isActive) SetActive(true);
            camera.StartRecord();
            SetRecordText(stop);
        }
        else
        {
            camera.StopRecord();
            SetRecordText(start);
        }
    }

    public void UpdateBatteryCount(int count)
    {
        if (batteryCounter is null) Missing(nameof(batteryCounter));
        else batteryCounter.text = " " + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateBatterySprite(float percent)
    {
        if (batteryIcon is not null) batteryIcon.FillAmount = percent * 0.01f;
    }

    /// <summary>Shows the time as hours (0 to 23), minutes and seconds, "01:02:05"; the text is made again only when it changes.</summary>
    public void UpdateTimerText(float time)
    {
        var ms = float.IsFinite(time) ? Math.Clamp(Math.Round(time * 1000.0), 0.0, TimeSpan.MaxValue.TotalMilliseconds / 2) : 0.0;
        timer = TimeSpan.FromMilliseconds(ms);
        var shown = (timer.Hours * 60 + timer.Minutes) * 60 + timer.Seconds;
        if (shown == _shownSeconds || timerText is null) return;
        _shownSeconds = shown;
        timerText.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", timer.Hours, timer.Minutes, timer.Seconds);
    }

    /// <summary>Shows or hides the icon, the counter and the timer.</summary>
    public void SetActive(bool enable)
    {
        batteryIcon?.Entity.SetActive(enable);
        batteryCounter?.Entity.SetActive(enable);
        timerText?.Entity.SetActive(enable);
        isActive = enable;
    }

    /// <summary>After a recording: "Start record" on the button, and the icon, counter and timer hidden.</summary>
    public void Reset()
    {
        SetRecordText(start);
        if (isActive) SetActive(false);
    }

    void SetRecordText(string text)
    {
        if (recordText is null) Missing(nameof(recordText));
        else recordText.text = text;
    }

    void Missing(string field)
    {
        if (_camera is not null) SceneFields.Report(_camera, $"the display's '{field}' is not set in the scene");
    }
}
