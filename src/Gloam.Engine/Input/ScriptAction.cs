namespace Gloam.Engine.Input;

public enum ScriptAction
{
    Tap,
    Click,
    Key,
    Hold,
    Move,
    Screenshot,
}
