using Gloam.Engine.Core;

namespace Gloam.Kits.Player;

/// <summary>
/// The player's activities, on the player root. Components take part by registering: a registered
/// component's "CanStart_Run" (and "CanStop_Run") become conditions of <see cref="Run"/>, so a run
/// is refused while one of them answers false. Code may also add conditions by name on the activity.
/// </summary>
public sealed class PlayerEventHandler : Component
{
    /// <summary>Running: faster walking while it lasts.</summary>
    public PlayerActivity Run { get; } = new("Run");

    /// <summary>
    /// Registers the condition methods <paramref name="listener"/> has for each activity; returns
    /// how many it had. Registering again replaces them.
    /// </summary>
    public int Register(object listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var (canStart, canStop) = ActivityHooks.For(listener.GetType(), Run.Name);
        if (canStart is not null) Run.AddStartCondition(canStart.Name, canStart.CreateDelegate<Func<bool>>(listener), listener);
        if (canStop is not null) Run.AddStopCondition(canStop.Name, canStop.CreateDelegate<Func<bool>>(listener), listener);
        return (canStart is null ? 0 : 1) + (canStop is null ? 0 : 1);
    }

    /// <summary>Removes every condition <paramref name="listener"/> registered.</summary>
    public void Unregister(object listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Run.RemoveConditionsOf(listener);
    }

    /// <summary>Starts a run if allowed (a HUD run control binds it).</summary>
    public void StartRun() => Run.TryStart();

    /// <summary>Stops a run if its stop conditions allow.</summary>
    public void StopRun() => Run.TryStop();

    public void ToggleRun()
    {
        if (Run.Active) Run.TryStop();
        else Run.TryStart();
    }

    protected override void OnDisabled() => Run.Stop();
}
