/*
 * Ranks log lines; LogLine.ToString prefixes warnings and errors, never Info.
 */
namespace Gloam.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
