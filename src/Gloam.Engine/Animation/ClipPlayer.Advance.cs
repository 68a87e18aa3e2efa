/*
 * Moves a player's clips one step and writes their blended pose. Advance starts queued fades
 * before moving the play heads, so a clip from the queue already moves in that step. Mix then
 * feeds the shared _mixer layer by layer, highest first, and finished clips halt last.
 */
namespace Gloam.Engine.Animation;

public sealed partial class ClipPlayer
{
    /// <summary>
    /// One step of play: queued cross-fades whose layer is free start, play heads and fades move,
    /// the mixed pose is written, and once clips that reached their end stop.
    /// </summary>
    internal void Advance(double dt, List<FiredEvent> events)
    {
        Sync();
        RunQueue();
        var any = false;
        foreach (var s in _states)
        {
            if (!s.playing) continue;
            if (s.channels is null) Bind(s);
            s.Advance(dt, events);
            // Read after the move, since a fade-out reaching zero halts the state inside its
            // Advance.
            any |= s.playing;
        }
        if (!any) return;
        Mix();
        // Halt sets time to 0, so it must wait until Mix has sampled the end pose.
        foreach (var s in _states)
            if (s.playing && s.finished) s.Halt();
    }

    void RunQueue()
    {
        for (var i = 0; i < _queue.Count;)
        {
            var q = _queue[i];
            if (OthersPlaying(q.State))
            {
                i++;
                continue;
            }
            // The next entry slides into index i, so i stays; the clip started here now holds back
            // other clips queued for its layer.
            _queue.RemoveAt(i);
            CrossFadeNow(q.State, q.Fade, q.Scope, fromQueue: true);
        }
    }

    bool OthersPlaying(ClipState state)
    {
        foreach (var s in _states)
            if (s.playing && !ReferenceEquals(s, state) && s.Layer == state.Layer) return true;
        return false;
    }

    void Mix()
    {
        _mixer.Begin();
        var above = int.MaxValue;
        while (NextLayerBelow(above, out var layer))
        {
            foreach (var s in _states)
                if (s.playing && s.Layer == layer && s.channels is not null) _mixer.Claim(s.channels, s.Weight);
            _mixer.CloseLayer();
            foreach (var s in _states)
                if (s.playing && s.Layer == layer && s.channels is not null) _mixer.Add(s.Clip, s.channels, s.LocalTime, s.Weight);
            above = layer;
        }
        _mixer.Write();
    }

    bool NextLayerBelow(int above, out int layer)
    {
        var found = false;
        layer = int.MinValue;
        foreach (var s in _states)
        {
            // With layers 0, 2 and 5 playing and above at 5, this yields 2.
            if (!s.playing || s.Layer >= above || s.Layer <= layer) continue;
            layer = s.Layer;
            found = true;
        }
        return found;
    }
}
