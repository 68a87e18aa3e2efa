using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Kits.Locks;

/// <summary>
/// A lock opened with a pick. The pointer's place across the screen sets the pick's angle
/// (-90 to 90 degrees, left to right); holding "Fire1" (a touch) turns the cylinder. Near the hidden
/// sweet spot it turns all the way and the lock opens; further off it stops short, and forcing it
/// there for <see cref="pickStrength"/> seconds breaks the pick. With no picks left the lock fails.
/// The interface shows a hint, the picks left and a back button that gives up.
/// </summary>
public sealed class LockpickLock : LockPuzzle
{
    /// <summary>Turned about its forward axis to the pick's angle.</summary>
    public Entity? pickObject;

    /// <summary>Turned about its forward axis as the lock turns.</summary>
    public Entity? cylinderObject;

    /// <summary>The angle that opens the lock; drawn at random when the lock starts if <see cref="randomSweetSpot"/>.</summary>
    public float sweetSpotAngle;
    public bool randomSweetSpot = true;

    /// <summary>Width of the zone around the sweet spot that turns the lock fully, in degrees.</summary>
    public float sweetSpotWidth = 10f;

    /// <summary>Beyond the zone, how many degrees it takes for the turn to fall to nothing.</summary>
    public float tolerance = 40f;

    public float maxTurnAngle = 90f;

    /// <summary>Degrees per second the cylinder turns while held, and returns when let go (twice as fast).</summary>
    public float turnSpeed = 120f;

    /// <summary>Seconds of forcing a stuck cylinder before the pick breaks.</summary>
    public float pickStrength = 1f;

    public int picksLeft = 3;

    public SoundClip? soundTurn;
    public SoundClip? soundBreak;

    public string description = "Move to place the pick, hold to turn the lock. Don't force it.";
    public string backText = "Back";

    float _pickAngle;
    float _turnAngle;
    float _stress;
    bool _pressOnBack;
    int _picksShown = int.MinValue;
    string? _picksText;
    TextStyle? _style;

    public float PickAngle => _pickAngle;

    public float TurnAngle => _turnAngle;

    public LockpickLock() => requiredTool = "lockpicks";

    /// <summary>How far the cylinder may turn with the pick at <paramref name="pickAngle"/>, in degrees.</summary>
    public float AllowedTurn(float pickAngle)
    {
        var off = MathF.Abs(pickAngle - sweetSpotAngle) - sweetSpotWidth * 0.5f;
        if (off <= 0) return maxTurnAngle;
        return tolerance <= 0 ? 0 : maxTurnAngle * Math.Clamp(1f - off / tolerance, 0f, 1f);
    }

    protected override void BeginPuzzle()
    {
        if (randomSweetSpot) sweetSpotAngle = World.Random.Range(-80f, 80f);
        if (picksLeft <= 0) Fail();
    }

    protected override void FrameStep()
    {
        if (!IsPlaying) return;
        var input = World.Input;
        var dt = World.Time.Delta;
        // A press on the back button is a click, not a turn.
        if (input.GetButtonDown("Fire1")) _pressOnBack = BackRect(World.Screen.Width).Contains(input.PointerPosition);
        var turning = input.GetButton("Fire1") && !_pressOnBack;
        if (!turning)
        {
            var width = MathF.Max(World.Screen.Width, 1);
            _pickAngle = Math.Clamp(input.PointerPosition.X / width * 180f - 90f, -90f, 90f);
            _turnAngle = MathF.Max(0, _turnAngle - turnSpeed * 2f * dt);
            _stress = 0;
        }
        else
        {
            if (input.GetButtonDown("Fire1")) Play(soundTurn);
            var allowed = AllowedTurn(_pickAngle);
            _turnAngle = MathF.Min(_turnAngle + turnSpeed * dt, allowed);
            if (_turnAngle >= maxTurnAngle - 1e-3f)
            {
                Pose();
                Solve();
                return;
            }
            if (_turnAngle >= allowed - 1e-3f) Force(dt);
        }
        Pose();
    }

    void Force(float dt)
    {
        _stress += dt;
        if (_stress < pickStrength) return;
        _stress = 0;
        _turnAngle = 0;
        picksLeft--;
        Play(soundBreak);
        if (picksLeft <= 0) Fail();
    }

    void Pose()
    {
        if (pickObject is { IsGone: false }) pickObject.LocalRotation = MathX.Euler(0, 0, -_pickAngle);
        if (cylinderObject is { IsGone: false }) cylinderObject.LocalRotation = MathX.Euler(0, 0, -_turnAngle);
    }

    protected override void InterfacePass(Ui ui)
    {
        _style ??= new TextStyle { FontSize = 20, Align = TextAlign.MiddleCenter, Color = Color.White, Wrap = true };
        ui.Label(new Rect(0, ui.ScreenHeight - 60, ui.ScreenWidth, 60), description, _style);
        ui.Label(new Rect(0, 0, 200, 50), PicksText(), _style);
        if (IsPlaying && ui.Button(BackRect(ui.ScreenWidth), backText)) GiveUp();
    }

    static Rect BackRect(float screenWidth) => new(screenWidth - 110, 10, 100, 50);

    string PicksText()
    {
        if (_picksShown != picksLeft || _picksText is null)
        {
            _picksShown = picksLeft;
            _picksText = "Picks: " + picksLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return _picksText;
    }
}
