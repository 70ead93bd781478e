using System;

namespace Quillmar.Engine;

/// <summary>The game's log. It may be written from any thread; the host decides where it goes.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Debug(string message) => Written?.Invoke(new LogEntry(LogLevel.Debug, message));

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, exception.Message, exception));

    /// <summary>Runs someone else's callback: a failure is logged and ends only that callback.</summary>
    public static void Guard(Action callback) => Guard(callback, static call => call());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<TState>(TState state, Action<TState> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Raises an event with each handler guarded on its own.</summary>
    public static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(handler);
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(argument, handler);
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 first, T2 second)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard((handler, first, second), static call => call.handler(call.first, call.second));
    }
}
