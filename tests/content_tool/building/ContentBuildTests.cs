/*
 * Checks which steps a content build runs again and what it leaves on disk, by building one
 * workshop repeatedly with changes in between. A folder of drawings is one step, named with a
 * closing slash, and a YAML file is another. The last tests go further: one puts steps of its own
 * into the build to break it off midway, and one starts several builds at once.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading.Tasks;
using Xunit;
using static Vesk.ContentTool.Tests.Workshop;

namespace Vesk.ContentTool.Tests;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// Makes three steps, as README.md yields none.
    /// </summary>
    private readonly Workshop _shop = new(
        ("A.yaml", "layer: 1"), ("README.md", ""), ("art/x/a.svg", Solid("red")), ("art/y/b.svg", Solid("blue")));

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void Only_what_changed_is_built_again()
    {
        Assert.Equal(["A.yaml", "art/x/", "art/y/"], _shop.Build().StepsRun.Order());

        // The same text is written anew, so a newer file time alone must not cause a step.
        _shop.Write("A.yaml", "layer: 1");
        Assert.Empty(_shop.Build().StepsRun);

        _shop.Write("art/x/a.svg", Solid("tan"));
        Assert.Equal(["art/x/"], _shop.Build().StepsRun);

        // Settings reach the folders below, so both drawing folders run again although their own
        // files are unchanged.
        _shop.Write("art/art.yaml", "resolution: 1");
        Assert.Equal(["art/", "art/x/", "art/y/"], _shop.Build().StepsRun.Order());

        File.Delete(Path.Combine(_shop.Built, "art/y/atlas.page0.pixels"));
        Assert.Equal(["art/y/"], _shop.Build().StepsRun);

        // A ledger cut off in mid-word counts as none: all four steps run, the three from the
        // start and art/.
        File.WriteAllText(Path.Combine(_shop.Output, "ledger.json"), "{\"Ste");
        Assert.Equal(4, _shop.Build().StepsRun.Count);
    }

    [Fact]
    public void What_was_built_from_deleted_sources_disappears()
    {
        _shop.Build();
        File.Delete(Path.Combine(_shop.Source, "A.yaml"));
        File.Delete(Path.Combine(_shop.Source, "art/x/a.svg"));
        _shop.Build();

        Assert.Equal(["art/y/atlas.page0.pixels", "art/y/sprites.atlas"], ContentPaths.FilesIn(_shop.Built));
    }

    [Fact]
    public void A_fault_is_told_by_every_build_until_it_is_mended()
    {
        _shop.Write("art/x/bad.svg", "<svg");
        // This outcome is ignored on purpose; the next build finds nothing changed and must still
        // tell the fault.
        _shop.Build();
        Assert.Equal("art/x/bad.svg", Assert.Single(_shop.Build().Faults).File);

        _shop.Write("art/x/bad.svg", Solid("red"));
        Assert.Empty(_shop.Build().Faults);
    }

    [Fact]
    public void A_step_that_was_interrupted_is_not_taken_for_finished_when_its_old_recipe_returns()
    {
        using var built = new BuiltFolder(_shop.Output);
        ContentBuild.Run(_shop.Source, built, [new WritingStep("old")]);
        Assert.Throws<AggregateException>(
            () => ContentBuild.Run(_shop.Source, built, [new WritingStep("new", Dies: true)]));

        // The failed step had already written "new". Were the first run still on record as
        // finished, this build would skip the step and leave that text in place.
        ContentBuild.Run(_shop.Source, built, [new WritingStep("old")]);
        Assert.Equal("old", File.ReadAllText(Path.Combine(_shop.Built, "out")));
    }

    [Fact]
    public async Task Builds_that_start_together_do_the_work_once()
    {
        var outcomes = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Run(_shop.Build)));

        // Sorted, because any of the three may be the one that does the work.
        Assert.Equal([0, 0, 3], outcomes.Select(outcome => outcome.StepsRun.Count).Order());
    }

    private sealed record WritingStep(string Recipe, bool Dies = false) : BuildStep("step", Recipe, [])
    {
        public override void Run(StepContext context)
        {
            context.Write("out", Encoding.UTF8.GetBytes(Recipe));
            if (Dies)
                throw new IOException("The disk is full.");
        }
    }
}
