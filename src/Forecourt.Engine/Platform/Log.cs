/*
 * Sends each message to the log sink of the current stage's host, looked up on every call, so a
 * stage must be running.
 */
namespace Forecourt.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines go. Lines may arrive from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// The full text keeps the stack trace and inner exceptions in one message.
    /// </summary>
    public static void Exception(Exception exception) => Error(exception.ToString());

    private static void Write(LogLevel level, string message) => Stage.Current.Host.Log.Write(level, message);
}
