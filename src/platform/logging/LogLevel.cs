/*
 * Grades log lines; Log.Write drops only Info when disabled.
 */
namespace Lifeline.Platform.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
