/*
 * Plans one step for each piece of work, stamps it with a hash of its recipe and inputs, and
 * compares that with the ledger of the last build. Steps whose stamp and outputs still hold are
 * carried over; the others run in parallel and add their results to the same dictionary. The
 * ledger is written before and after that work, and only then are files deleted that no result
 * lists.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Text;
using System.Threading.Tasks;

namespace Vesk.ContentTool;

/// <summary>Brings a built folder up to date with its sources, doing only the steps whose stamps have changed.</summary>
internal static class ContentBuild
{
    public static BuildOutcome Run(string sourceFolder, BuiltFolder built) =>
        Run(sourceFolder, built, Plan(sourceFolder, ContentPaths.FilesIn(sourceFolder)));

    public static BuildOutcome Run(string sourceFolder, BuiltFolder built, IReadOnlyList<BuildStep> steps)
    {
        // Read once, so that the stamp and the step see the same bytes. Steps may share a file,
        // hence Distinct.
        var inputs = steps.SelectMany(step => step.Inputs).Distinct()
            .ToDictionary(file => file, file => File.ReadAllBytes(Path.Combine(sourceFolder, file)));
        var stamps = steps.ToDictionary(step => step.Name, step => Stamp(step, inputs));

        var before = built.ReadLedger();
        var present = ContentPaths.FilesIn(built.Content).ToHashSet();
        // A step that is gone from the plan has no stamp to match and drops out here. Faulty
        // results are carried over as well, with their faults.
        var done = new ConcurrentDictionary<string, StepResult>(before.Steps.Where(entry =>
            entry.Value.Stamp == stamps.GetValueOrDefault(entry.Key) && entry.Value.Outputs.All(present.Contains)));
        var due = steps.Where(step => !done.ContainsKey(step.Name)).ToList();

        var ledger = before;
        // The counts differ when a source was removed: of five old steps four remain, none is due,
        // yet the ledger must change. A new ledger also forgets PassedChecks, while an untouched
        // one keeps it.
        if (due.Count > 0 || done.Count != before.Steps.Count)
        {
            // Struck out before their files change: after an interruption they must not pass for finished.
            built.WriteLedger(new Ledger(new(done)));
            Parallel.ForEach(Partitioner.Create(due, loadBalance: true), step =>
            {
                var context = new StepContext(inputs, built);
                // A ContentException ends up among the step's faults, so the step is still
                // recorded. Any other exception leaves the loop, and the ledger on disk then lists
                // only the steps carried over.
                context.Guard(() => step.Run(context));
                done[step.Name] = context.Finish(stamps[step.Name]);
            });
            built.WriteLedger(ledger = new Ledger(new(done)));
        }

        built.DeleteAllBut(done.Values.SelectMany(result => result.Outputs));
        return new BuildOutcome(ledger, [.. due.Select(step => step.Name)]);
    }

    /// <summary>
    /// Files that no atlas takes become scores or plain copies, except Markdown, which is not
    /// built.
    /// </summary>
    private static List<BuildStep> Plan(string sourceFolder, string[] files) =>
    [
        .. AtlasStep.Plan(files, file => File.ReadAllText(Path.Combine(sourceFolder, file))),
        .. from file in files
           where !AtlasStep.Takes(file) && !ContentPaths.HasExtension(file, ".md")
           select ScoreStep.Takes(file) ? new ScoreStep(file) : (BuildStep)new CopyStep(file),
    ];

    private static string Stamp(BuildStep step, Dictionary<string, byte[]> inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(step.Recipe));
        foreach (var file in step.Inputs)
        {
            // Name and length mark where each file ends. Without them, "ab" and "c" would hash
            // like "a" and "bc".
            hash.AppendData(Encoding.UTF8.GetBytes($"\n{file}\n{inputs[file].Length}\n"));
            hash.AppendData(inputs[file]);
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
