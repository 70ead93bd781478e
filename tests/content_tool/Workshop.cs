/*
 * Gives a test a temporary source folder to fill and a second folder beside it for what is built.
 * Build runs the content build inside the test's own process and returns its outcome, while
 * RunTool starts the tool as a process of its own and returns its exit code and error text. Both
 * work on the same two folders, so a file written between two calls is seen by the next. Dispose
 * ends the workshop.
 */
using System;
using System.Diagnostics;
using System.IO;
using Quillmar.Testing;

namespace Vesk.ContentTool.Tests;

/// <summary>A content folder of a test's own, and the folder that it is built in.</summary>
internal sealed class Workshop : IDisposable
{
    private readonly TempFolder _root = new();

    public Workshop(params (string File, string Text)[] files)
    {
        foreach (var (file, text) in files)
            Write(file, text);
    }

    public string Root => _root.Path;

    public string Source => Path.Combine(Root, "source");

    public string Output => Path.Combine(Root, "built");

    public string Built => Path.Combine(Output, "content");

    /// <summary>The body starts on the second line.</summary>
    public static string SvgOf(string viewBox, string body) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='{viewBox}'>\n{body}\n</svg>";

    public static string Solid(string color, int width = 40, int height = 40) =>
        SvgOf($"0 0 {width} {height}", $"<rect width='100%' height='100%' fill='{color}'/>");

    public void Write(string file, string text) => _root.Write($"source/{file}", text);

    public BuildOutcome Build()
    {
        using var built = new BuiltFolder(Output);
        return ContentBuild.Run(Source, built);
    }

    /// <summary>Runs the executable, since checks and previews start an engine of their own.</summary>
    public (int ExitCode, string Errors) RunTool(string arguments, VirtualDisplay? display = null)
    {
        // The arguments are cut at each space, so no value among them may hold one; the two paths
        // are added whole and may.
        var (exitCode, errors) = RunTool([.. arguments.Split(' '), "--source", Source, "--built", Output], Root, display);
        // With the source path cut off and the slashes turned, a test can expect "art/a.svg" on
        // any system.
        return (exitCode, errors.Replace(Source + Path.DirectorySeparatorChar, "").Replace('\\', '/'));
    }

    /// <summary>On the shipped content, as built beside the tool.</summary>
    public (int ExitCode, string Errors) RunToolOnShipped(string arguments, VirtualDisplay display) =>
        RunTool(arguments.Split(' '), Root, display);

    private static (int ExitCode, string Errors) RunTool(string[] arguments, string folder, VirtualDisplay? display)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Fault).Assembly.Location, .. arguments])
        {
            WorkingDirectory = folder,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var tool = display?.Launch(start) ?? Process.Start(start)!;
        // Output is drained in the background, because a tool that filled that pipe would stall
        // while ReadToEnd waits for the end of its errors.
        tool.BeginOutputReadLine();
        var errors = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, errors);
    }

    public void Dispose() => _root.Dispose();
}
