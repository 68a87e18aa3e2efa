using System.Globalization;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Kits.Locks;

/// <summary>
/// A bomb on a countdown, with wires. A tap on a wire (cast through the puzzle camera) cuts it: the
/// safe wire disarms the bomb (the container opens), any other sets it off (the container's fail
/// messages go out), and so does the countdown reaching zero. The safe wire is drawn at random
/// when the bomb starts unless <see cref="safeWire"/> names one. The last ten seconds beep.
/// </summary>
public sealed class BombLock : LockPuzzle
{
    // Countdown texts made once each, so the display costs nothing from frame to frame.
    static readonly string?[] TimeTexts = new string?[1000];

    /// <summary>The wires; each needs a collider on it or below it.</summary>
    public List<Entity> wires = new();

    /// <summary>Index into <see cref="wires"/> of the wire that disarms; out of range draws one at random.</summary>
    public int safeWire = -1;

    /// <summary>Seconds on the countdown.</summary>
    public float timeLeft = 30f;

    /// <summary>Shows the countdown as minutes and seconds; optional.</summary>
    public TextMesh? timerDisplay;

    public SoundClip? soundCut;
    public SoundClip? soundBeep;

    public string description = "Tap a wire to cut it. Only one of them disarms the bomb.";
    public string backText = "Back";

    int _lastWhole = -1;
    TextStyle? _style;

    /// <summary>The wire cut last, or -1.</summary>
    public int CutWire { get; private set; } = -1;

    public BombLock() => requiredTool = "bomb defusal set";

    protected override void BeginPuzzle()
    {
        if (wires.Count == 0)
        {
            World.Log.Once($"bomb-wires:{Entity.Path}", Engine.Diagnostics.LogLevel.Warning, $"bomb '{Entity.Path}' has no wires: only the countdown can end it");
            return;
        }
        if (safeWire < 0 || safeWire >= wires.Count) safeWire = World.Random.Range(0, wires.Count);
        ShowTime();
    }

    protected override void FrameStep()
    {
        if (!IsPlaying) return;
        timeLeft = MathF.Max(0, timeLeft - World.Time.Delta);
        ShowTime();
        if (timeLeft <= 0)
        {
            Fail();
            return;
        }
        var input = World.Input;
        if (!input.GetButtonDown("Fire1")) return;
        if (BackRect(World.Screen.Width).Contains(input.PointerPosition) || cameraObject is not { IsGone: false } cam || !cam.IsActiveAndEnabled) return;
        if (!World.Physics().ScreenRaycast(cam, input.PointerPosition, out var hit)) return;
        for (var i = 0; i < wires.Count; i++)
        {
            var wire = wires[i];
            if (wire is null || wire.IsGone || !wire.ActiveInScene || !hit.Entity.IsInside(wire)) continue;
            Cut(i);
            return;
        }
    }

    /// <summary>Cuts a wire as a tap on it would.</summary>
    public void Cut(int index)
    {
        if (!IsPlaying || index < 0 || index >= wires.Count || wires[index] is not { IsGone: false } wire) return;
        wire.SetActive(false);
        CutWire = index;
        Play(soundCut);
        if (index == safeWire) Solve();
        else Fail();
    }

    void ShowTime()
    {
        var whole = (int)MathF.Ceiling(timeLeft);
        if (whole == _lastWhole) return;
        if (_lastWhole > whole && whole < 10 && whole > 0) Play(soundBeep);
        _lastWhole = whole;
        if (timerDisplay is { IsGone: false }) timerDisplay.text = TimeText(whole);
    }

    static string TimeText(int seconds)
    {
        seconds = Math.Clamp(seconds, 0, TimeTexts.Length - 1);
        return TimeTexts[seconds] ??= string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");
    }

    protected override void InterfacePass(Ui ui)
    {
        _style ??= new TextStyle { FontSize = 20, Align = TextAlign.MiddleCenter, Color = Color.White, Wrap = true };
        ui.Label(new Rect(0, ui.ScreenHeight - 60, ui.ScreenWidth, 60), description, _style);
        ui.Label(new Rect(0, 0, 200, 50), TimeText((int)MathF.Ceiling(timeLeft)), _style);
        if (IsPlaying && ui.Button(BackRect(ui.ScreenWidth), backText)) GiveUp();
    }

    static Rect BackRect(float screenWidth) => new(screenWidth - 110, 10, 100, 50);
}
