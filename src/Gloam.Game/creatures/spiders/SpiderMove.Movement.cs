/*
 * Moves the spider in one of two modes, crawling over surfaces or letting itself down on a thread,
 * and CheckMovement picks the mode on each call. Crawl steers by short probes around the body and
 * lets gravity take over when none of them hits. CreateSilk starts a descent by setting
 * _silkCreated; Descend then runs until EndDescent clears it on landing, on a stall or when the
 * thread is gone. One thread object is shown and hidden again across descents.
 */
using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Game.Creatures.Spiders;

public sealed partial class SpiderMove
{
    void CheckMovement()
    {
        if (CanProduceSilk && _silkCreated) Descend();
        else Crawl();
    }

    void Crawl()
    {
        var dt = World.Time.Delta;
        var me = Entity;
        _touchsomething = false;

        if (Probe(CheckFront, _size * 0.3f, out _hit))
        {
            // Pitches by a fixed step per call, not scaled by frame time, to climb what is ahead;
            // another spider stops gravity but causes no climb.
            if (!_hit.Entity.CompareTag("Spider")) me.Rotate(new Vector3(-15, 0, 0));
            _touchsomething = true;
        }
        if (!Entity.IsNullOrGone(CheckFrontBelow))
        {
            if (Probe(CheckFrontBelow, _size * 0.3f, out _hit))
            {
                me.Position += me.Forward * (_speed * 0.5f * dt);
                _touchsomething = true;
            }
            else
            {
                // Nothing under the front edge: tip the nose over so the spider can follow the
                // surface round a corner.
                me.Rotate(new Vector3(8, 0, 0));
            }
        }
        if (Probe(CheckBackBelow, _size * 0.25f, out _))
        {
            // The pushes add up: with front-below, back-below and below all hitting, one call
            // moves 0.5 + 0.2 + 1 = 1.7 times _speed * dt.
            me.Position += me.Forward * (_speed / 5 * dt);
            _touchsomething = true;
        }
        if (Probe(CheckBelow, _size * 0.4f, out _))
        {
            me.Position += me.Forward * (_speed * dt);
            _touchsomething = true;
        }
        if (_body is not null) _body.UseGravity = !_touchsomething;
        Tune(WalkClip);
    }

    void Descend()
    {
        var me = Entity;
        if (Entity.IsNullOrGone(_slikString))
        {
            // The thread was taken away by something else: let go of it.
            EndDescent();
            return;
        }
        var thread = _slikString!;
        var d = Vector3.Distance(_silkStringStartPosition, me.Position);
        // Half the distance goes with the midpoint below: from height 10 down to 6, d is 4, the Y
        // scale 2 and the centre 8.
        thread.LocalScale = new Vector3(0.02f, d * 0.5f, 0.02f);
        thread.Position = (me.Position + _silkStringStartPosition) * 0.5f;
        var at = thread.Position;
        // Taking X and Z from the midpoint halves any sideways drift from the start point on each
        // call; height is kept.
        me.Position = new Vector3(at.X, me.Position.Y, at.Z);
        me.Rotation = _lastRotation;
        me.LocalPosition -= new Vector3(0, _speed * World.Time.Delta, 0);

        var y = me.Position.Y;
        // Stall check: more than 100 calls in a row within 0.1 of the remembered height end the
        // descent; leaving that band restarts the count from the new height.
        if (y > _oldPositionY - 0.1f && y < _oldPositionY + 0.1f)
        {
            _timeOut++;
            if (_timeOut > 100)
            {
                EndDescent();
                return;
            }
        }
        else
        {
            _timeOut = 0;
            _oldPositionY = y;
        }
        if (Probe(CheckBelow, _size * 0.4f, out _))
        {
            EndDescent();
            return;
        }
        Tune(DescentClip);
    }

    void CreateSilk()
    {
        if (!MakeThread()) return;
        var me = Entity;
        _silkStringStartPosition = me.Position;
        var thread = _slikString!;
        thread.Position = (me.Position + _silkStringStartPosition) * 0.5f;
        thread.LocalScale = new Vector3(0.02f, 0.01f, 0.02f);
        thread.SetActive(true);
        _silkCreated = true;
        _touchsomething = false;
        PlayClip(DescentClip);
        me.Rotate(new Vector3(180, 0, 0));
        // Stored after the flip, because Descend reapplies it on each call to keep the spider
        // upside down.
        _lastRotation = me.Rotation;
    }

    /// <summary>
    /// The spider's one thread, made hidden as it starts and shown for each descent: a copy made at
    /// the moment of a descent would be new garbage every time a spider lets itself down.
    /// </summary>
    bool MakeThread()
    {
        if (!Entity.IsNullOrGone(_slikString)) return true;
        if (Entity.IsNullOrGone(SilkStringModel))
        {
            Warn("silk", "There is no SilkString model assigned in the SpiderMove script!");
            return false;
        }
        _slikString = World.Copy(SilkStringModel!, Entity.Position, Quaternion.Identity);
        _slikString.Name = "SilkString";
        _slikString.SetActive(false);
        return true;
    }

    void EndDescent()
    {
        // Hidden, not removed, so MakeThread can hand the same thread to the next descent.
        if (!Entity.IsNullOrGone(_slikString)) _slikString!.SetActive(false);
        _silkCreated = false;
        _touchsomething = true;
        _timeOut = 0;
        PlayClip(WalkClip);
    }
}
