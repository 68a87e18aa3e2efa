using Gloam.Engine.Core;
using Gloam.Engine.Rendering;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>
/// Switches that act once, a delay after their object first becomes active (a delay of 0 acts on the
/// next frame). <c>Sparks03</c> stops the emitter on its object after <see cref="Vrema"/>;
/// <c>Sparks04</c> shows <see cref="OBJ"/> after <see cref="Vrema"/>; <c>Sparks05</c> shows
/// <see cref="OBJTrue"/> after <see cref="Vrema1"/> and hides <see cref="OBJFalse"/> after
/// <see cref="Vrema"/> on two independent timers; <c>TimeActObj</c> shows <see cref="OBJ"/> after
/// <see cref="TimeOBJ"/>.
/// </summary>
public sealed class DelayedSwitch : Component
{
    public enum Kind
    {
        StopEmitter,
        ShowOne,
        ShowAndHide,
        ShowLater,
    }

    public float Vrema;
    public float Vrema1;
    public float TimeOBJ;
    public Entity? OBJ;
    public Entity? OBJTrue;
    public Entity? OBJFalse;

    [NotInScene]
    public Kind Member { get; set; } = Kind.ShowAndHide;

    protected override void Start()
    {
        switch (Member)
        {
            case Kind.ShowAndHide:
                pickup1();
                pickup();
                break;
            case Kind.ShowLater:
                Up();
                break;
            default:
                StartSequence(After(Vrema, pickup));
                break;
        }
    }

    /// <summary><c>Sparks03</c>: the emitter stops; <c>Sparks04</c>: <see cref="OBJ"/> shows; <c>Sparks05</c>: after <see cref="Vrema"/>, <see cref="OBJFalse"/> hides.</summary>
    public void pickup()
    {
        switch (Member)
        {
            case Kind.StopEmitter:
                if (Entity.Get<ParticleSystem>() is { } emitter) emitter.Stop();
                else SceneFields.Report(this, $"its object ({Entity.Path}) carries no particle emitter to stop");
                break;
            case Kind.ShowOne:
            case Kind.ShowLater:
                SceneFields.Show(this, OBJ, nameof(OBJ));
                break;
            case Kind.ShowAndHide:
                StartSequence(After(Vrema, () => SceneFields.Hide(this, OBJFalse, nameof(OBJFalse))));
                break;
        }
    }

    /// <summary>After <see cref="Vrema1"/>, <see cref="OBJTrue"/> shows.</summary>
    public void pickup1() => StartSequence(After(Vrema1, () => SceneFields.Show(this, OBJTrue, nameof(OBJTrue))));

    /// <summary>After <see cref="TimeOBJ"/>, <see cref="OBJ"/> shows.</summary>
    public void Up() => StartSequence(After(TimeOBJ, () => SceneFields.Show(this, OBJ, nameof(OBJ))));

    static IEnumerator<Wait> After(float seconds, Action act)
    {
        yield return Wait.Seconds(seconds);
        act();
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        ComponentPreset.Of<DelayedSwitch>("Sparks03", c => c.Member = Kind.StopEmitter),
        ComponentPreset.Of<DelayedSwitch>("Sparks04", c => c.Member = Kind.ShowOne),
        ComponentPreset.Of<DelayedSwitch>("Sparks05", c => c.Member = Kind.ShowAndHide),
        ComponentPreset.Of<DelayedSwitch>("TimeActObj", c => c.Member = Kind.ShowLater),
    ];
}
