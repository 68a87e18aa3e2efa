/*
 * Stages of a touch, which InputState derives from left-button changes and motion.
 */
namespace Gloam.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
