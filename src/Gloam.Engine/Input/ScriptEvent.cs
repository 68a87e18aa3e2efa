namespace Gloam.Engine.Input;

/// <summary>
/// One line of a scripted-input file: at <see cref="Time"/> seconds of game time, do the action.
/// Lines below an "after SCENE" line belong to its <see cref="Group"/> and count their seconds from
/// that scene's load (<see cref="After"/>); group 0 counts from the program's start.
/// </summary>
public sealed record ScriptEvent(double Time, ScriptAction Action, string Target, float X, float Y, float Seconds, int Line)
{
    public int Group { get; init; }

    public string? After { get; init; }
}
