using System;

namespace Quillmar.Engine;

/// <summary>A fault in the content. Where it has a place, the message reads "file:line: problem".</summary>
public sealed class ContentException : Exception
{
    /// <summary>
    /// A fault without a place. Thrown while content is being read, it is given the place of that content.
    /// </summary>
    public ContentException(string problem)
        : base(problem) => Problem = problem;

    public ContentException(string file, int line, string problem, Exception? cause = null)
        : base($"{file}:{line}: {problem}", cause) => (File, Line, Problem) = (file, line, problem);

    public string? File { get; }

    public int Line { get; }

    public string Problem { get; }

    /// <summary>Whether an exception still has to be told where in the content it arose.</summary>
    internal static bool LacksPlace(Exception exception) => exception is not ContentException { File: not null };
}
