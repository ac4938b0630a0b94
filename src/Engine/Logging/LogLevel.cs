/*
 * Marks a log line as information, warning or error.
 */
namespace QuizMob.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
