using System;

namespace Quillmar.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}
