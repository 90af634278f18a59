/*
 * Turns messages, failed checks and caught exceptions into entries for the current world's log.
 * The public methods build a LogEntry and pass it to Write, which alone picks the destination.
 * Guard sends whatever a callback throws down the same path.
 */
using System.Diagnostics;

namespace Gauntlore.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Assert,
    Exception,
}

public sealed record LogEntry(LogKind Kind, string Message, string Stack = "")
{
    /// <summary>
    /// Rests on the declared order of LogKind: Error, Assert and Exception count, Info and Warning
    /// do not, so a new kind's place decides its side.
    /// </summary>
    public bool IsFailure => Kind >= LogKind.Error;

    public override string ToString() => $"{Kind}: {Message}\n{Stack}".TrimEnd();
}

/// <summary>Writes to the current world's log; listen with <see cref="World.Logged"/>.</summary>
public static class Log
{
    public static void Info(string message) => Write(new(LogKind.Info, message));

    public static void Warning(string message) => Write(new(LogKind.Warning, message));

    public static void Error(string message) => Write(new(LogKind.Error, message, CallersStack()));

    /// <summary>Logs when <paramref name="condition"/> fails, and goes on.</summary>
    public static void Assert(bool condition, string message = "Assertion failed")
    {
        if (!condition)
            Write(new(LogKind.Assert, message, CallersStack()));
    }

    public static void Exception(Exception exception, EngineObject? source = null)
    {
        var where = ReferenceEquals(source, null) ? "" : $"in {source}\n";
        Write(new(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", where + exception));
    }

    /// <summary>Runs a listener. If it throws, that is logged and the frame goes on.</summary>
    public static void Guard(Action action) => Guard(static run => run(), action);

    public static void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>
    /// The two skipped frames are this method and the Log method calling it, so the trace starts at
    /// the code that logged; a helper in between would show up in it.
    /// </summary>
    private static string CallersStack() => new StackTrace(skipFrames: 2, fNeedFileInfo: true).ToString();

    private static void Write(LogEntry entry)
    {
        // Without a current world, Info is dropped and other kinds go to standard error.
        if (World.CurrentOrNone is { } world)
            world.Write(entry);
        else if (entry.Kind != LogKind.Info)
            Console.Error.WriteLine(entry);
    }
}
