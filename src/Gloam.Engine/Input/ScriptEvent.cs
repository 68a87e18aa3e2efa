namespace Gloam.Engine.Input;

/// <summary>One line of a scripted-input file: at <see cref="Time"/> seconds of game time, do the action.</summary>
public sealed record ScriptEvent(double Time, ScriptAction Action, string Target, float X, float Y, float Seconds, int Line);
