/*
 * Stops a monster in the middle of an action and checks that no timed step of it still takes
 * effect, then that the monster works again once back. InAction drives a fresh arena into the
 * named action using the shared MonsterDrills helpers, and the main theory crosses those actions
 * with three ways of stopping. The other test covers a blow refused by the cooldown, which must
 * lead on to the same follow-up as one that lands.
 */
using Gloam.Engine.Diagnostics;
using Gloam.Game.Tests.Creatures.Support;
using static Gloam.Game.Tests.Creatures.Support.MonsterDrills;

namespace Gloam.Game.Tests.Creatures;

/// <summary>A monster switched off, its object switched off or removed in the middle of an action.</summary>
public class InterruptionTests
{
    /// <summary>Brings a monster into the action named, with every wait long enough to be in it for a while.</summary>
    static Arena InAction(string action)
    {
        var a = Hunt(m =>
        {
            m.retreatMinTime = m.retreatMaxTime = 3f;
            m.moveAfterInvisibleMinCount = 3;
            m.moveAfterInvisibleMaxCount = 4;
            m.moveAfterInvisibleMinTime = m.moveAfterInvisibleMaxTime = 2f;
            m.presuitEndDelay = 0.3f;
            // A landed blow leads either to a retreat or to a wait before the next attack; this
            // flag picks the branch the requested action lies on.
            m.retreatAfterHit = action != "re-attack wait";
        });
        switch (action)
        {
            case "wind-up":
                StartBlow(a);
                break;
            case "recovery":
                StartBlow(a);
                // The player's health falling below 100 marks the moment the blow lands, which is
                // where recovery begins.
                Assert.True(FramesUntil(a, () => a.PlayerHealth.health < 100f) > 0);
                break;
            case "re-attack wait":
            case "retreat":
                StartBlow(a);
                Assert.True(FramesUntil(a, () => a.Monster!.CurrentAction == action) > 0);
                break;
            case "lost sight":
                a.MovePlayer(0, 6, 5);
                Hide(a);
                a.Run(2);
                break;
            case "search":
                a.MovePlayer(0, 6, 5);
                Hide(a);
                Assert.True(FramesUntil(a, () => a.Monster!.CurrentAction == "search") > 0);
                // Goes a little way into the search, so the interruption does not fall on its
                // first frame.
                a.Run(10);
                break;
        }
        // Wind-up and recovery are phases of an attack made within the pursuit, so the action name
        // stays "pursuit" in both.
        Assert.Equal(action is "wind-up" or "recovery" ? "pursuit" : action, a.Monster!.CurrentAction);
        return a;
    }

    public static TheoryData<string, string> Cases()
    {
        // Six actions times three ways of stopping gives 18 cases.
        var cases = new TheoryData<string, string>();
        foreach (var action in new[] { "wind-up", "recovery", "re-attack wait", "retreat", "lost sight", "search" })
            foreach (var how in new[] { "switched off", "object switched off", "removed" })
                cases.Add(action, how);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_of_an_interrupted_action_goes_on_and_the_monster_starts_afresh_when_back(string action, string how)
    {
        var a = InAction(action);
        var m = a.Monster!;
        var health = a.PlayerHealth.health;
        var at = m.Entity.Position;
        // Remembers the length of the log so that only lines written after the interruption are
        // judged.
        var logged = a.W.Log.Lines.Count;
        switch (how)
        {
            case "switched off": m.Enabled = false; break;
            case "object switched off": m.Entity.SetActive(false); break;
            default: a.W.Remove(m.Entity); break;
        }

        // Four seconds outlasts the longest wait set in InAction, the 3 s retreat, so a step left
        // pending would show itself by now.
        a.RunSeconds(4f);
        Assert.Equal(health, a.PlayerHealth.health);
        // Stopping does not clear the action name. The sequence count of 0 is what proves that
        // nothing runs.
        Assert.Equal(action is "wind-up" or "recovery" ? "pursuit" : action, m.CurrentAction);
        Assert.Equal(0, m.RunningSequenceCount());
        Assert.DoesNotContain(a.W.Log.Lines.Skip(logged), l => l.Level >= LogLevel.Warning);
        // A removed monster has no way back, so the restart is checked for the other two cases.
        if (how == "removed") return;
        Assert.Equal(at, m.Entity.Position);

        if (how == "switched off") m.Enabled = true;
        else m.Entity.SetActive(true);
        // Read before a frame has run: coming back starts one sequence at once. The same check at
        // the end guards against a second one running alongside.
        Assert.Equal(1, m.RunningSequenceCount());
        // Back at work: on the move, or striking the player it stands next to.
        Assert.True(FramesUntil(a, () => m.Entity.Position != at || a.PlayerHealth.health < health, 500) > 0, $"{m.CurrentAction} stands idle");
        Assert.Equal(1, m.RunningSequenceCount());
    }

    /// <summary>
    /// The flag decides both steps: with it the monster retreats and then returns, without it the
    /// monster waits and then pursues again.
    /// </summary>
    [Theory]
    [InlineData(true, "retreat", "return")]
    [InlineData(false, "re-attack wait", "pursuit")]
    public void A_strike_refused_by_the_cooldown_passes_on_to_what_follows_a_blow_and_that_runs_its_course(bool retreat, string after, string next)
    {
        var a = Hunt(m =>
        {
            m.retreatAfterHit = retreat;
            m.retreatMinTime = m.retreatMaxTime = 0.5f;
            m.minimumAttackDelay = 0.5f;
        });
        var hits = 0;
        a.Monster!.onHit!.AddListener(() => hits++);
        // Puts the monster in its cooldown by hand, so the strike is refused and onHit stays
        // silent.
        a.Monster.canAttack = false;
        StartBlow(a);
        Assert.Equal(0, hits);
        Assert.Equal(after, a.Monster.CurrentAction);
        // Out of reach but in sight: a renewed attack is a pursuit that lasts.
        var at = a.Monster.Entity.Position;
        a.MovePlayer(at.X, at.Z + 5f, 1);
        // 200 frames of 0.02 s are 4 s, ample for the half-second waits set above.
        Assert.True(FramesUntil(a, () => a.Monster.CurrentAction == next, 200) > 0, $"still {a.Monster.CurrentAction}");
    }
}
