using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>What one step may read, and where its files and faults go. Safe on any thread.</summary>
/// <param name="inputs">The very bytes that were stamped, so that a save during the build is not missed.</param>
internal sealed class StepContext(IReadOnlyDictionary<string, byte[]> inputs, BuiltFolder built)
{
    private readonly ConcurrentBag<string> _outputs = [];
    private readonly ConcurrentBag<Fault> _faults = [];

    public byte[] ReadBytes(string file) => inputs[file];

    public string ReadText(string file)
    {
        using var reader = new StreamReader(new MemoryStream(inputs[file]));
        return reader.ReadToEnd();
    }

    public void Write(string file, byte[] bytes)
    {
        built.Write(file, bytes);
        _outputs.Add(file);
    }

    public void Report(ContentException fault) => _faults.Add(Fault.From(fault));

    /// <summary>Does one part of the work. A fault in the content is reported and ends only that part.</summary>
    public void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException exception)
        {
            Report(exception);
        }
    }

    public StepResult Finish(string stamp) => new(stamp, [.. _outputs.Order()], [.. _faults.Distinct()]);
}
