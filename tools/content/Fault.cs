using System;
using System.IO;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>Something wrong in a source file, whose path is relative to the content folder.</summary>
internal sealed record Fault(string File, int Line, string Message)
{
    public static Fault From(ContentException exception) => new(exception.File ?? ".", exception.Line, exception.Problem);

    /// <summary>In the form that MSBuild and editors take for an error.</summary>
    public string Describe(string sourceFolder) =>
        $"{Path.GetFullPath(File, sourceFolder)}({Math.Max(Line, 1)}): error CONTENT: {Message.ReplaceLineEndings(" ")}";
}
