using System.Numerics;
using Gloam.Engine.Interface;

namespace Gloam.Engine.Input;

/// <summary>
/// The frame's input: keys, pointer, buttons, wheel, axes and touches. Everything is injected
/// (by the window, a script or a test) and applied at the start of the frame, so a test can say
/// exactly what a player did. Key names are plain words: "W", "Space", "LeftShift", "Escape", "Up".
/// </summary>
public sealed class InputState
{
    readonly HashSet<string> _held = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<string> _pressed = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<string> _released = new(StringComparer.OrdinalIgnoreCase);
    readonly List<(bool Down, string Key)> _keyQueue = new();
    readonly List<(bool Down, int Button)> _buttonQueue = new();
    readonly List<UiEvent> _uiEvents = new();
    readonly List<IInputFeeder> _feeders = new();
    readonly bool[] _buttons = new bool[3];
    readonly bool[] _buttonsPressed = new bool[3];
    readonly bool[] _buttonsReleased = new bool[3];
    readonly Dictionary<string, float> _smoothed = new(StringComparer.Ordinal);
    Vector2 _queuedMove;
    Vector2? _queuedPosition;
    float _queuedWheel;
    float _frameDelta = 0.02f;
    Touch? _touch;

    public Vector2 PointerPosition { get; private set; } = new(640, 360);

    /// <summary>Pointer motion this frame in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public float Wheel { get; private set; }

    /// <summary>Set by the game; the window hides and captures the pointer while it is on.</summary>
    public bool CursorLocked { get; set; }

    public bool CursorVisible { get; set; } = true;

    /// <summary>Events of this frame for the interface's event passes, in order.</summary>
    public IReadOnlyList<UiEvent> InterfaceEvents => _uiEvents;

    public void AddFeeder(IInputFeeder feeder) => _feeders.Add(feeder);

    public void RemoveFeeder(IInputFeeder feeder) => _feeders.Remove(feeder);

    // ---- injection ----

    public void KeyDown(string key) => _keyQueue.Add((true, key));
    public void KeyUp(string key) => _keyQueue.Add((false, key));

    /// <summary>Mouse button 0 left, 1 right, 2 middle.</summary>
    public void ButtonDown(int button) => _buttonQueue.Add((true, button));
    public void ButtonUp(int button) => _buttonQueue.Add((false, button));

    public void MovePointer(Vector2 delta) => _queuedMove += delta;

    /// <summary>Puts the pointer at a pixel (motion this frame is the difference).</summary>
    public void SetPointer(Vector2 position) => _queuedPosition = position;

    public void Scroll(float amount) => _queuedWheel += amount;

    /// <summary>Start of the frame: feeders inject, then queued input becomes this frame's input.</summary>
    internal void BeginFrame(double time, float frameDelta)
    {
        _frameDelta = frameDelta;
        foreach (var f in _feeders) f.Feed(this, time);

        _pressed.Clear();
        _released.Clear();
        Array.Clear(_buttonsPressed);
        Array.Clear(_buttonsReleased);
        _uiEvents.Clear();

        var before = PointerPosition;
        if (_queuedPosition is { } p) PointerPosition = p;
        PointerPosition += _queuedMove;
        PointerDelta = PointerPosition - before;
        Wheel = _queuedWheel;
        _queuedMove = Vector2.Zero;
        _queuedPosition = null;
        _queuedWheel = 0;

        foreach (var (down, key) in _keyQueue)
        {
            if (down)
            {
                if (_held.Add(key)) _pressed.Add(key);
                _uiEvents.Add(new UiEvent(UiEventKind.KeyDown, PointerPosition, key));
            }
            else if (_held.Remove(key))
            {
                _released.Add(key);
                _uiEvents.Add(new UiEvent(UiEventKind.KeyUp, PointerPosition, key));
            }
        }
        _keyQueue.Clear();

        var touchEndedBefore = _touch is { Phase: TouchPhase.Ended };
        foreach (var (down, button) in _buttonQueue)
        {
            if (button is < 0 or > 2) continue;
            if (down && !_buttons[button])
            {
                _buttons[button] = true;
                _buttonsPressed[button] = true;
                _uiEvents.Add(new UiEvent(UiEventKind.PointerDown, PointerPosition, null, button));
            }
            else if (!down && _buttons[button])
            {
                _buttons[button] = false;
                _buttonsReleased[button] = true;
                _uiEvents.Add(new UiEvent(UiEventKind.PointerUp, PointerPosition, null, button));
            }
        }
        _buttonQueue.Clear();
        UpdateTouch(touchEndedBefore);
    }

    void UpdateTouch(bool endedBefore)
    {
        if (_buttonsPressed[0]) _touch = new Touch(0, PointerPosition, Vector2.Zero, TouchPhase.Began);
        else if (_buttonsReleased[0]) _touch = new Touch(0, PointerPosition, PointerDelta, TouchPhase.Ended);
        else if (_buttons[0]) _touch = new Touch(0, PointerPosition, PointerDelta, PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        else if (endedBefore || _touch is not null) _touch = null;
    }

    // ---- reading ----

    public bool GetKey(string key) => _held.Contains(key);
    public bool GetKeyDown(string key) => _pressed.Contains(key);
    public bool GetKeyUp(string key) => _released.Contains(key);

    public bool GetButton(int button) => button is >= 0 and < 3 && _buttons[button];
    public bool GetButtonDown(int button) => button is >= 0 and < 3 && _buttonsPressed[button];
    public bool GetButtonUp(int button) => button is >= 0 and < 3 && _buttonsReleased[button];

    /// <summary>Named buttons: "Fire1" (left mouse), "Fire2" (right mouse), "Fire3" (middle mouse), "Jump" (Space).</summary>
    public bool GetButton(string name) => name switch
    {
        "Fire1" => _buttons[0] || GetKey("LeftControl"),
        "Fire2" => _buttons[1] || GetKey("LeftAlt"),
        "Fire3" => _buttons[2],
        "Jump" => GetKey("Space"),
        _ => false,
    };

    public bool GetButtonDown(string name) => name switch
    {
        "Fire1" => _buttonsPressed[0] || GetKeyDown("LeftControl"),
        "Fire2" => _buttonsPressed[1] || GetKeyDown("LeftAlt"),
        "Fire3" => _buttonsPressed[2],
        "Jump" => GetKeyDown("Space"),
        _ => false,
    };

    public bool GetButtonUp(string name) => name switch
    {
        "Fire1" => _buttonsReleased[0] || GetKeyUp("LeftControl"),
        "Fire2" => _buttonsReleased[1] || GetKeyUp("LeftAlt"),
        "Fire3" => _buttonsReleased[2],
        "Jump" => GetKeyUp("Space"),
        _ => false,
    };

    /// <summary>
    /// A named axis: "Horizontal" (A/D, Left/Right) and "Vertical" (S/W, Down/Up) in -1..1, easing
    /// at 3 units a second; "Mouse X" and "Mouse Y" (pointer motion, 0.1 a pixel, up positive);
    /// "Mouse ScrollWheel".
    /// </summary>
    public float GetAxis(string name)
    {
        switch (name)
        {
            case "Mouse X": return PointerDelta.X * 0.1f;
            case "Mouse Y": return -PointerDelta.Y * 0.1f;
            case "Mouse ScrollWheel": return Wheel * 0.1f;
        }
        var raw = GetAxisRaw(name);
        var current = _smoothed.GetValueOrDefault(name);
        // Snap through zero when reversing, like a stick let go.
        if (raw != 0 && MathF.Sign(raw) != MathF.Sign(current)) current = 0;
        current = Maths.MathX.MoveTowards(current, raw, 3f * _frameDelta);
        _smoothed[name] = current;
        return current;
    }

    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => (GetKey("D") || GetKey("Right") ? 1 : 0) - (GetKey("A") || GetKey("Left") ? 1 : 0),
        "Vertical" => (GetKey("W") || GetKey("Up") ? 1 : 0) - (GetKey("S") || GetKey("Down") ? 1 : 0),
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => -PointerDelta.Y * 0.1f,
        "Mouse ScrollWheel" => Wheel * 0.1f,
        _ => 0,
    };

    public int TouchCount => _touch is null ? 0 : 1;

    public Touch GetTouch(int index) =>
        index == 0 && _touch is { } t ? t : throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {TouchCount} touches");

    /// <summary>Any key or button held.</summary>
    public bool AnyKey => _held.Count > 0 || _buttons[0] || _buttons[1] || _buttons[2];
}
