/*
 * Checks the work that content loading does ahead of need: indexing, reading documents and making
 * records. In each case the early result must be the very one that a later load hands out, and an
 * early failure must wait and surface where the content is asked for. The tests that load content
 * run in a headless game without the shipped files, while the index tests call ContentIndex
 * directly with sources in memory.
 */
using System;
using System.Linq;
using System.Threading;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests.Content;

public sealed class ContentIndexTests
{
    [Fact]
    public void An_index_begun_ahead_that_fails_fails_where_it_is_asked_for()
    {
        // The failure does not escape from this call. It comes out of For, which is given no
        // source of its own and so has to use the index begun here.
        ContentIndex.IndexAhead(() => throw new BadImageFormatException("Damaged."));

        Assert.Equal("Damaged.", Assert.Throws<BadImageFormatException>(() => ContentIndex.For([], null)).Message);
    }

    [Fact]
    public void A_host_with_a_source_of_its_own_has_it_indexed_rather_than_the_shipped_content_begun_ahead()
    {
        // Acts as a trap: if For looked at this index despite having its own source, the exception
        // would fail the test.
        ContentIndex.IndexAhead(() => throw new BadImageFormatException("Damaged."));

        var index = ContentIndex.For([], new MemoryContentSource().Add("own.yaml", "{}"));

        Assert.Equal("own", Assert.Single(index.Assets.Keys));
        Assert.Empty(ContentIndex.For([], new MemoryContentSource()).Assets);
    }

    [Fact]
    public void Only_the_YAML_files_that_the_index_has_are_read_ahead_and_each_once()
    {
        var source = new MemoryContentSource().Add("a.yaml", "{}").Add("b.yaml", "{}").Add("c.pixels", [0]);
        var index = ContentIndex.For([], source);

        // Only b.yaml and a.yaml count. The index lacks gone.yaml, c.pixels is not YAML, "a" has
        // no extension, and the second b.yaml is a repeat.
        var reads = index.ReadsAhead(["b.yaml", "gone.yaml", "c.pixels", "a", "b.yaml", "a.yaml"]);

        Assert.Equal(2, reads.Count());
    }

    [Fact]
    public void A_document_read_ahead_is_the_one_loaded_and_a_fault_in_it_is_thrown_where_it_is_loaded() =>
        Headless.Run(Bare.Game, game =>
        {
            TestContent.Add("Good.yaml", "type: Settings\nshare: 0.5");
            TestContent.Add("Bad.yaml", "type: Settings\nshare: [0.5");
            var (good, bad) = (ContentLibrary.GetEntry("Good").ReadAhead(), ContentLibrary.GetEntry("Bad").ReadAhead());
            Exception? fault = null;
            var ahead = new Thread(() =>
            {
                _ = good.Value;
                try
                {
                    _ = bad.Value;
                }
                catch (Exception exception)
                {
                    // Kept for the test's own thread, since an exception that leaves a thread
                    // unhandled ends the process. Join makes sure that it is set before it is
                    // checked.
                    fault = exception;
                }
            });
            ahead.Start();
            ahead.Join();
            Assert.NotNull(fault);

            Assert.Equal(0.5f, ContentLibrary.Load<Settings>("Good").Share);
            Assert.Same(good.Value, ContentLibrary.GetEntry("Good").Document);
            Assert.StartsWith("Bad.yaml:", Assert.Throws<ContentException>(() => ContentLibrary.Load<Settings>("Bad")).Message);
        });

    [Fact]
    public void Records_loaded_ahead_are_the_ones_loaded_whole_and_what_is_not_plain_or_fails_is_left_as_it_was() =>
        Headless.Run(Bare.Game, _ =>
        {
            TestContent.Add("A.yaml", "type: Settings\nshare: 0.5\nnext: B");
            TestContent.Add("B.yaml", "type: Settings\nwait: 2");
            TestContent.Add("Boxed.yaml", "type: Settings\ndialog: Box");
            TestContent.Add("Box.yaml", "Knob:\nDialog: {close: .}");
            TestContent.Add("Bad.yaml", "type: Settings\nshare: [0.5");

            // The call returns a function, whose result names what was made. A is listed twice but
            // reported once; Boxed leads to a component, Box is a template, Bad is broken YAML and
            // Gone does not exist.
            Assert.Equal(["A"], ContentLibrary.LoadAhead(["A", "Boxed", "Box", "Bad", "Gone", "A"])());
            var ahead = ContentLibrary.GetEntry("A").MadeAhead;
            Assert.All(["Boxed", "Box", "Bad"], path => Assert.Null(ContentLibrary.GetEntry(path).Loaded));

            var a = ContentLibrary.Load<Settings>("A");
            Assert.Same(ahead, a);
            Assert.Equal((0.5f, 2), (a.Share, a.Next!.Wait.TotalSeconds));
            // The first load takes over the record made ahead, so the entry no longer keeps it
            // apart.
            Assert.Null(ContentLibrary.GetEntry("A").MadeAhead);
            Assert.Same(ContentLibrary.Load<Dialog>("Box"), ContentLibrary.Load<Settings>("Boxed").Dialog);
            Assert.StartsWith("Bad.yaml:", Assert.Throws<ContentException>(() => ContentLibrary.Load<Settings>("Bad")).Message);
        });

    [Fact]
    public void The_files_read_are_noted_in_order_once_each_and_only_while_noting() => Headless.Run(Bare.Game, _ =>
    {
        TestContent.Add("A.yaml", "type: Settings\nnext: B");
        TestContent.Add("B.yaml", "type: Settings");
        TestContent.Add("C.yaml", "type: Settings");

        ContentLibrary.NoteReads();
        ContentLibrary.Load<Settings>("A");
        // Loading A has already read B through its next field, so this adds no second note.
        ContentLibrary.Load<Settings>("B");
        Assert.Equal(["A.yaml", "B.yaml"], ContentLibrary.TakeNotedReads());

        // Taking the notes also ended the noting, so reading C leaves no trace.
        ContentLibrary.Load<Settings>("C");
        Assert.Empty(ContentLibrary.TakeNotedReads());
    });
}
