/*
 * Numbers the contact reports; values serve as bit positions and must match the order of
 * ContactListeners.Callbacks.
 */
namespace Wildmane.Engine.Physics;

internal enum ContactEvent
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
}
