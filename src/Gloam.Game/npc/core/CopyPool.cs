using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Npc;

/// <summary>
/// Keeps the copies the fights make and drop all the time (shots in flight, their decals) for
/// reuse: a copy given back is switched off at the end of the frame, after drawing, just when its
/// removal would have happened (at once, or after a delay), and is handed out again from the next
/// frame. Whoever takes a spare resets it as a fresh copy would be. One per scene, made on first use.
/// </summary>
public sealed class CopyPool : Component
{
    /// <summary>The name of the object that holds the pool.</summary>
    public const string HolderName = "CopyPool";

    // Due this close counts as due, as the engine's timed removals do: frame times are floats.
    const double DueSlack = 1e-6;

    struct Lending
    {
        public object Kind;
        public int Serial;
        public bool Returning;
    }

    struct DueBack
    {
        public Entity Copy;
        public int Serial;
        public double Due;
    }

    readonly SpareCopies _free = new();
    readonly Dictionary<Entity, Lending> _lent = new();
    readonly List<Entity> _returning = new();
    // Kept in due order, earlier calls first among equals, as the engine's timed removals are.
    readonly List<DueBack> _due = new();
    int _serial;
    Sequence? _frameEnds;

    /// <summary>The scene's pool, made when there is none yet.</summary>
    public static CopyPool Of(World world) =>
        world.FindFirst<CopyPool>() ?? world.CreateEntity(HolderName).Add<CopyPool>();

    /// <summary>Copies handed out and not switched off yet (tests).</summary>
    public int LentCount => _lent.Count;

    /// <summary>True when <paramref name="copy"/> is out from this pool: handed out and not switched off yet.</summary>
    public bool IsLent(Entity copy) => _lent.ContainsKey(copy);

    /// <summary>A switched-off copy of that kind to reset and switch on, or null when there is none.</summary>
    public Entity? Spare(object kind) => _free.Take(kind);

    /// <summary>Counts <paramref name="copy"/> (fresh or spare) as out, to be given back as a copy of that kind.</summary>
    public void Lend(Entity copy, object kind)
    {
        _lent[copy] = new Lending { Kind = kind, Serial = ++_serial };
        if (_frameEnds is not { IsRunning: true }) _frameEnds = StartSequence(FrameEnds());
    }

    /// <summary>Switches the copy off at the end of this frame and keeps it for reuse.</summary>
    public void GiveBack(Entity copy)
    {
        if (!_lent.TryGetValue(copy, out var l) || l.Returning) return;
        l.Returning = true;
        _lent[copy] = l;
        _returning.Add(copy);
    }

    /// <summary>
    /// Gives the copy back at the end of the frame <paramref name="delay"/> seconds of game time
    /// from now, unless it has come back before.
    /// </summary>
    public void GiveBack(Entity copy, float delay)
    {
        if (!(delay > 0))
        {
            GiveBack(copy);
            return;
        }
        if (!_lent.TryGetValue(copy, out var l) || l.Returning) return;
        var due = new DueBack { Copy = copy, Serial = l.Serial, Due = World.Time.SinceStart + delay };
        var at = _due.Count;
        while (at > 0 && _due[at - 1].Due > due.Due) at--;
        _due.Insert(at, due);
    }

    IEnumerator<Wait> FrameEnds()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            Settle();
        }
    }

    // Given back now first, then the ones come due, as removals are carried out.
    void Settle()
    {
        var now = World.Time.SinceStart + DueSlack;
        var due = 0;
        while (due < _due.Count && _due[due].Due <= now)
        {
            var d = _due[due++];
            if (_lent.TryGetValue(d.Copy, out var l) && l.Serial == d.Serial) GiveBack(d.Copy);
        }
        if (due > 0) _due.RemoveRange(0, due);
        for (var i = 0; i < _returning.Count; i++)
        {
            var copy = _returning[i];
            var kind = _lent[copy].Kind;
            _lent.Remove(copy);
            if (copy.IsGone) continue;
            copy.SetActive(false);
            _free.Keep(kind, copy);
        }
        _returning.Clear();
    }
}
