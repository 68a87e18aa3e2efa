/*
 * ContactDispatch reports failures from PointerDown onwards as pointer calls, so the order
 * matters.
 */
namespace Gloam.Engine.Physics;

internal enum ContactKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
    ControllerHit,
    PointerDown,
    PointerUp,
    Tapped,
    PointerEnter,
    PointerOver,
    PointerExit,
}
