/*
 * Turns taps on the panel's slots into plug moves and judges the result. FrameStep casts a ray
 * from the pointer, then either PlugOut lifts the slot's plug or PlugIn sets down the one in hand;
 * both glide it through MoveTo, which redraws the wires as it goes. The plug in hand is
 * currentPlug, null when the hand is empty. PlugIn ends in CheckSuccess, which can start Unlock or
 * Fail, and once success or failure is set FrameStep takes no more input.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Input;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Engine.Timing;
using Gloam.Kits.Locks;

namespace Gloam.Game.Player.Locks;

public sealed partial class ZorvpanelLock
{
    protected override void FrameStep()
    {
        if (failure || success || IsBusy) return;
        var input = World.Input;
        var touch = Controls.IsTouch(controlsType) && input.TouchCount > 0;
        var pixel = touch ? input.GetTouch(0).Position : input.PointerPosition;
        if (Component.IsNullOrGone(cameraObject)) return;
        var ray = cameraObject!.ScreenPointToRay(pixel);
        if (!World.Physics().Raycast(ray, out var hit, RayLength, Layers.DefaultMask & cameraObject.cullingMask) || !hit.Entity.CompareTag(SlotTag)) return;
        // Set on hover, before the tap test, so PlugOut works on the slot the pointer is over.
        currentSlot = hit.Entity;
        var tapped = touch ? input.GetTouch(0).Phase == TouchPhase.Began : input.GetButtonDown("Fire1");
        if (!tapped) return;
        var held = currentSlot.Child(PlugName);
        // An empty hand on a filled slot lifts, a full hand on an empty slot places; the other two
        // pairings do nothing.
        if (Entity.IsNullOrGone(currentPlug) && held is not null) PlugOut();
        else if (!Entity.IsNullOrGone(currentPlug) && held is null) StartSequence(PlugIn(currentSlot));
    }

    /// <summary>Pulls the plug out of the slot under the pointer and lifts it.</summary>
    public void PlugOut()
    {
        OneShot.Play(this, soundPlugOut);
        currentPlug = currentSlot?.Child(PlugName);
        if (currentPlug is null) return;
        if (currentSlot!.Child(MarkerName) is { } marker) Paint(marker, colorSlotWrong);
        StartSequence(MoveTo(currentPlug, currentPlug.Position + new Vector3(0, 0, 0.2f), 0.2f));
        currentPlug.SetParent(null);
    }

    /// <summary>Puts the plug in hand into the slot; a move to another slot costs one move. Then checks the panel.</summary>
    public IEnumerator<Wait> PlugIn(Entity plugSlot)
    {
        var plug = currentPlug;
        if (Entity.IsNullOrGone(plug) || plugSlot.IsGone) yield break;
        _pluggingIn = true;
        try
        {
            var at = plugSlot.Position;
            // The lift in PlugOut changes only Z, so Z is left out here and a plug put back over
            // its own slot costs nothing.
            if (plug!.Position.X != at.X || plug.Position.Y != at.Y)
            {
                movesLeft--;
                StartSequence(MoveTo(plug, new Vector3(at.X, at.Y, plug.Position.Z), 0.2f));
                // Outlasts the 0.2 second sideways glide, so the inward glide does not write the
                // position at the same time.
                yield return Wait.Seconds(0.3f);
            }
            StartSequence(MoveTo(plug, at, 0.2f));
            plug.SetParent(plugSlot);
            currentPlug = null;
            OneShot.Play(this, soundPlugIn);
            yield return Wait.Seconds(0.2f);
        }
        finally
        {
            _pluggingIn = false;
        }
        CheckSuccess();
    }

    /// <summary>Glides the object to the position over <paramref name="moveTime"/> seconds, the wires following.</summary>
    public IEnumerator<Wait> MoveTo(Entity movedObject, Vector3 targetPosition, float moveTime)
    {
        isMoving = true;
        try
        {
            var left = moveTime;
            while (left > 0)
            {
                if (movedObject.IsGone) yield break;
                // The start is the current position, not the first one, so the steps compound:
                // with a moveTime of 0.2 and frames of 0.05 the fractions 0, 0.25, 0.5 and 0.75
                // cover about 91 % of the way, and the assignment after the loop closes the rest.
                movedObject.Position = Vector3.Lerp(movedObject.Position, targetPosition, (moveTime - left) / moveTime);
                UpdateWires();
                left -= World.Time.Delta;
                yield return Wait.Frame;
            }
            if (!movedObject.IsGone) movedObject.Position = targetPosition;
            UpdateWires();
        }
        finally
        {
            isMoving = false;
        }
    }

    /// <summary>Lays each plug's wire from the plug to its fixed end; its collider covers the middle 80 % of it.</summary>
    public void UpdateWires()
    {
        foreach (var entry in plugs)
        {
            var a = entry?.plug?.Child(WireName);
            var b = entry?.connectsTo?.Child(WireName);
            if (a is null || b is null || a.IsGone || b.IsGone) continue;
            if (a.Get<LineRenderer>() is { } line)
            {
                line.SetPosition(0, a.Position);
                line.SetPosition(1, b.Position);
            }
            if (a.Position != b.Position) a.LookAt(b.Position);
            var d = Vector3.Distance(a.Position, b.Position);
            if (a.Get<BoxCollider>() is { } box)
            {
                // LookAt has turned local Z along the wire: at a distance of 2 the box is centred
                // at 1 and is 1.6 long, from 0.2 to 1.8.
                box.Center = new Vector3(box.Center.X, box.Center.Y, d * 0.5f);
                box.Size = new Vector3(box.Size.X, box.Size.Y, d * 0.8f);
            }
        }
    }

    /// <summary>Marks the correct slots that hold plugs; solved when every plug is in one and no wire crosses another; failed when no moves are left.</summary>
    public void CheckSuccess()
    {
        var count = 0;
        foreach (var entry in plugs)
        {
            var slot = entry?.plug?.Parent;
            if (slot?.Child(MarkerName) is not { } marker) continue;
            Paint(marker, colorSlotCorrect);
            if (!Crossing(entry!.plug!)) count++;
        }
        // Tested before the move count, so a last move that solves the panel still wins; an empty
        // plugs list counts as solved.
        if (count == plugs.Count)
        {
            success = true;
            if (!Entity.IsNullOrGone(CUBActive)) CUBActive!.SetActive(false);
            StartSequence(Unlock());
        }
        else if (movesLeft <= 0) StartSequence(Fail());
    }

    /// <summary>
    /// A plug without a wire or a PanelWire counts as not crossing.
    /// </summary>
    static bool Crossing(Entity plug) => plug.Child(WireName)?.Get<PanelWire>() is { } wire && wire.isIntersecting;

    static void Paint(Entity marker, Engine.Maths.Color color)
    {
        if (marker.Get<Renderer>()?.material is { } m) m.color = color;
    }
}
