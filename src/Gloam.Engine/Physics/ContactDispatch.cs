using Gloam.Engine.Core;

namespace Gloam.Engine.Physics;

/// <summary>
/// Delivers contact and pointer calls to the enabled components of an object that override them.
/// A failing call is logged once per component and place; the rest still get theirs.
/// </summary>
internal static class ContactDispatch
{
    /// <summary>The objects a collider's calls go to: its own, and its rigid body's when that sits on a parent.</summary>
    public static void ToCollider(Collider c, ContactKind kind, Collider? other, Collision? collision, in ControllerHit hit)
    {
        var own = c.entity;
        if (own is null) return;
        ToEntity(own, kind, other, collision, hit);
        var bodyEntity = c.host?.entity;
        if (bodyEntity is not null && !ReferenceEquals(bodyEntity, own)) ToEntity(bodyEntity, kind, other, collision, hit);
    }

    public static void ToEntity(Entity e, ContactKind kind, Collider? other, Collision? collision, in ControllerHit hit)
    {
        var world = e.world;
        if (world is null || !e.ActiveInScene) return;
        var comps = e.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.gone || !c.enabled || !e.ActiveInScene || !ContactCalls.For(c.GetType()).Has(kind)) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.TriggerEnter: c.TriggerEnter(other!); break;
                    case ContactKind.TriggerStay: c.TriggerStay(other!); break;
                    case ContactKind.TriggerExit: c.TriggerExit(other!); break;
                    case ContactKind.CollisionEnter: c.CollisionEnter(collision!); break;
                    case ContactKind.CollisionStay: c.CollisionStay(collision!); break;
                    case ContactKind.CollisionExit: c.CollisionExit(collision!); break;
                    case ContactKind.ControllerHit: c.ControllerHit(hit); break;
                    case ContactKind.PointerDown: c.PointerDown(); break;
                    case ContactKind.PointerUp: c.PointerUp(); break;
                    case ContactKind.Tapped: c.Tapped(); break;
                    case ContactKind.PointerEnter: c.PointerEnter(); break;
                    case ContactKind.PointerOver: c.PointerOver(); break;
                    case ContactKind.PointerExit: c.PointerExit(); break;
                }
            }
            catch (Exception ex)
            {
                var call = kind >= ContactKind.PointerDown ? ComponentCall.Pointer : ComponentCall.Contact;
                world.ReportFailure(c, call, ex, kind.ToString());
            }
        }
    }
}
