/*
 * Names the actions that InputScript parses and ScriptedInput.Feed switches on.
 */
namespace Gloam.Engine.Input;

public enum ScriptAction
{
    Tap,
    Click,
    Key,
    Hold,
    Move,
    Turn,
    Screenshot,
}
