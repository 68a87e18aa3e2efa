/*
 * Tells ContactDispatch whether a component type overrides a given contact or pointer call, so
 * that components without it are passed over. For finds or builds the set of flags for a runtime
 * type, and Has picks the flag that matches a ContactKind. A new kind needs a flag, a line in the
 * constructor and a case in Has, besides its case in the dispatch switch.
 */
using System.Collections.Concurrent;
using Gloam.Engine.Core;

namespace Gloam.Engine.Physics;

/// <summary>Which contact and pointer calls a component type overrides, found once per type.</summary>
internal sealed class ContactCalls
{
    /// <summary>
    /// Static, so all worlds share it; the entries are read-only once built and need no lock.
    /// </summary>
    static readonly ConcurrentDictionary<Type, ContactCalls> Cache = new();

    public readonly bool TriggerEnter, TriggerStay, TriggerExit;
    public readonly bool CollisionEnter, CollisionStay, CollisionExit;
    public readonly bool ControllerHit;
    public readonly bool PointerDown, PointerUp, Tapped, PointerEnter, PointerOver, PointerExit;

    /// <summary>
    /// The calls are looked up by name as text, so the compiler won't notice when a renamed method
    /// no longer matches.
    /// </summary>
    ContactCalls(Type t)
    {
        TriggerEnter = ComponentTypeInfo.Overrides(t, "TriggerEnter");
        TriggerStay = ComponentTypeInfo.Overrides(t, "TriggerStay");
        TriggerExit = ComponentTypeInfo.Overrides(t, "TriggerExit");
        CollisionEnter = ComponentTypeInfo.Overrides(t, "CollisionEnter");
        CollisionStay = ComponentTypeInfo.Overrides(t, "CollisionStay");
        CollisionExit = ComponentTypeInfo.Overrides(t, "CollisionExit");
        ControllerHit = ComponentTypeInfo.Overrides(t, "ControllerHit");
        PointerDown = ComponentTypeInfo.Overrides(t, "PointerDown");
        PointerUp = ComponentTypeInfo.Overrides(t, "PointerUp");
        Tapped = ComponentTypeInfo.Overrides(t, "Tapped");
        PointerEnter = ComponentTypeInfo.Overrides(t, "PointerEnter");
        PointerOver = ComponentTypeInfo.Overrides(t, "PointerOver");
        PointerExit = ComponentTypeInfo.Overrides(t, "PointerExit");
    }

    /// <summary>
    /// Two threads asking for a new type at once may both build an entry, but only one is kept and
    /// both hold the same flags.
    /// </summary>
    public static ContactCalls For(Type type) => Cache.GetOrAdd(type, static t => new ContactCalls(t));

    /// <summary>
    /// A kind without a case here gives false, so its call is silently not delivered.
    /// </summary>
    public bool Has(ContactKind kind) => kind switch
    {
        ContactKind.TriggerEnter => TriggerEnter,
        ContactKind.TriggerStay => TriggerStay,
        ContactKind.TriggerExit => TriggerExit,
        ContactKind.CollisionEnter => CollisionEnter,
        ContactKind.CollisionStay => CollisionStay,
        ContactKind.CollisionExit => CollisionExit,
        ContactKind.ControllerHit => ControllerHit,
        ContactKind.PointerDown => PointerDown,
        ContactKind.PointerUp => PointerUp,
        ContactKind.Tapped => Tapped,
        ContactKind.PointerEnter => PointerEnter,
        ContactKind.PointerOver => PointerOver,
        ContactKind.PointerExit => PointerExit,
        _ => false,
    };
}
