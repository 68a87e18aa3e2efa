/*
 * Turns sensor and health events into actions: each handler does nothing without an agent, then
 * weighs health, runningAway or retreatAfterHit and starts a pursuit, a flight, a retreat or a
 * walk through the shared action methods. OnDamage has two forms, one taking a sensor's provider
 * and one the damage and point of a hit. Only the second can switch the monster off.
 */
using System.Numerics;
using Gloam.Engine.Maths;
using Gloam.Game.Creatures.Sensors;
using Gloam.Kits.Sensors;

namespace Gloam.Game.Creatures.Monster;

// What each sensor and health event makes the monster do. Health tests read the Destructable's
// health in units; without one the monster never panics.
public partial class MonsterAI
{
    bool HasHealth => destructable is not null && !destructable.IsGone;

    /// <summary>
    /// Read only after HasHealth has been tested, as it dereferences the Destructable.
    /// </summary>
    float Health => destructable!.HealthAmount;

    void OnBecomeVisible(VisualSensorDataProvider provider)
    {
        if (agent is null) return;
        agent.StoppingDistance = visibleStoppingDistance;
        if (HasHealth && Health <= panicHealth)
        {
            if (!runningAway) StartFlee();
            return;
        }
        Attack(provider);
    }

    void OnBecomeInvisible(VisualSensorDataProvider provider)
    {
        if (agent is null || runningAway) return;
        agent.StoppingDistance = invisibleStoppingDistance;
        StartAction(MonsterAction.OnInvisible(provider), "lost sight");
    }

    void OnHearSomething(AudioSensorDataProvider provider)
    {
        if (agent is null) return;
        if (HasHealth && Health < panicHealth) StartFlee();
        else if (!runningAway) Investigate(provider);
    }

    void OnTouch(TouchSensorDataProvider provider)
    {
        if (agent is null) return;
        if (!runningAway && retreatAfterHit) StartRunning();
        else if (!retreatAfterHit) Attack(provider);
    }

    void OnDamage(DamageSensorDataProvider provider)
    {
        if (agent is null || runningAway) return;
        Attack(provider);
    }

    void OnDamage(float damage, Vector3 position)
    {
        if (agent is null || !HasHealth) return;
        // Tested first because a health of 0 could also pass as below panicHealth and start a
        // flight.
        if (MathX.Approximately(Health, 0f)) Enabled = false;
        else if (Health < panicHealth) StartFlee();
    }
}
