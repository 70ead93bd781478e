using System;

namespace Quillmar.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Detail for a developer who looks into something; a host may leave it out.</summary>
    Debug,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}
