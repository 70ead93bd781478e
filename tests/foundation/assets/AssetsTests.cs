/*
 * Checks how local content is found, loaded, unloaded, instantiated and validated by path, address
 * and label. The tests run inside Headless.Run and first call AddContent, which puts down the
 * files and the catalogue that the keys refer to. Most results are read from Result with no game
 * step in between, so those loads have to finish without one. Where a failure takes a frame to
 * arrive, game.Await drives the loop instead.
 */
using System;
using System.Linq;
using System.Threading;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Foundation.Tests;

public sealed class AssetsTests
{
    [Fact]
    public void Local_content_loads_within_the_call_by_any_of_its_keys() => Headless.Run(_ =>
    {
        AddContent();
        var progress = new Progress<float>();

        Assert.True(Assets.InitializeAsync().IsCompleted);
        var note = Assets.LoadAsync<Note>("Greeting", progress).Result;

        Assert.Equal(("Hello", 1), (note!.Text, progress.Value));
        Assert.Same(note, Assets.LoadAsync<Note>(new AssetReference("beach/A")).Result);
        Assert.Null(Assets.LoadAsync<Note>("Unknown").Result);
        Assert.True(Assets.DownloadManager.IsDownloaded(new LabelReference("Beach")).Result);
        // The files under beachhut must stay out although their paths begin with the same letters:
        // the label covers the folder beach, not a string prefix.
        Assert.Equal(
            ["beach/A", "beach/B", "beach/C"],
            ResourceLocations.GetAsync(new LabelReference("Beach")).Result.Select(location => location.PrimaryKey));

        // Of a key's several locations the template wins, as its root; failing that, the last.
        Assert.Equal("B", Assert.IsType<SceneObject>(Assets.LoadAsync<EngineObject>("Beach").Result).Name);
        // Other covers beachhut/A, whose text is empty, and beachhut/Z, so the text tells which of
        // the two was taken.
        Assert.Equal("Last", Assets.LoadAsync<Note>("Other").Result!.Text);
    });

    [Fact]
    public void Loads_are_not_counted_and_any_reference_to_an_asset_unloads_it() => Headless.Run(game =>
    {
        AddContent();
        Assert.Throws<InvalidOperationException>(() => Assets.Unload<Note>(new AssetReference("beach/A")));
        Assert.StartsWith("Existing resource location for beach/A not found.", Assert.Single(game.TakeErrors()));

        // Unloads once by the object itself and once by a fresh reference that never loaded
        // anything. The second round also shows that an unloaded asset can be loaded again.
        foreach (var unload in new Action<Note>[] { Assets.Unload, _ => Assets.Unload<Note>(new AssetReference("beach/A")) })
        {
            var note = Assets.LoadAsync<Note>(new AssetReference("beach/A")).Result!;
            Assert.Same(note, Assets.LoadAsync<Note>("beach/A").Result);
            Assert.Equal("beach/A", ResourceLocations.Get(note)?.PrimaryKey);

            // Two loads came before, so if uses were counted, this single call would leave the
            // location in place.
            unload(note);

            Assert.Null(ResourceLocations.Get(note));
            Assert.True(note.IsAlive());
        }
    });

    [Fact]
    public void A_refused_load_fails_at_once_and_a_failed_one_a_frame_later() => Headless.Run(game =>
    {
        AddContent();
        Assert.Equal(GameTaskStatus.Canceled, Assets.LoadAsync<Note>("beach/A", null, new CancellationToken(true)).Status);

        // beach/A is a Note, so asking for a Sprite fails. The frame number shows that the failure
        // took one step, and the load after it that the right type still works.
        Assert.Throws<ContentException>(() => game.Await(Assets.LoadAsync<Sprite>("beach/A")));
        Assert.Equal(1, Time.Frame);
        Assert.NotNull(Assets.LoadAsync<Note>("beach/A").Result);
    });

    [Fact]
    public void Only_its_own_instances_are_released() => Headless.Run(game =>
    {
        AddContent();
        var parent = new SceneObject("Parent");
        var instance = KeyedAssets.Instantiate(new AssetReference("beach/B"), parent.Transform).ToTask().Result;
        Assert.Same(parent.Transform, instance.Transform.Parent);

        // The parent was made by hand and is refused; the instance came from KeyedAssets and is
        // accepted.
        Assert.Equal((false, true), (KeyedAssets.ReleaseInstance(parent), KeyedAssets.ReleaseInstance(instance)));
        game.Step();

        Assert.Equal((true, false), (parent.IsAlive(), instance.IsAlive()));
        Assert.Throws<ContentException>(() => game.Await(KeyedAssets.Instantiate("Unknown").ToTask()));
    });

    [Fact]
    public void The_content_check_refuses_unknown_labels_and_addresses() => Headless.Run(_ =>
    {
        AddContent();
        TestContent.Add("Good.yaml", "type: Note\nlabel: Beach\nkey: Greeting");
        TestContent.Add("Key.yaml", "type: Note\nkey: Farewell");
        TestContent.Add("Label.yaml", "type: Note\nlabel: Moon");

        // Good.yaml uses a label and an address that the catalogue has. Farewell and Moon are in
        // neither list, so just those two files are reported.
        Assert.Equal(["Key.yaml", "Label.yaml"], ContentLibrary.Check().Select(fault => fault.File));
    });

    private static void AddContent()
    {
        TestContent.Add("beach/A.yaml", "type: Note\ntext: Hello");
        // With no type given, the file describes a scene object, which makes it the template among
        // the Notes of its label.
        TestContent.Add("beach/B.yaml", "layer: 7");
        TestContent.Add("beach/C.yaml", "type: Note");
        TestContent.Add("beachhut/A.yaml", "type: Note");
        TestContent.Add("beachhut/Z.yaml", "type: Note\ntext: Last");
        TestContent.Add("catalogue.yaml", """
            type: AssetCatalogue
            addresses: {Greeting: beach/A}
            labels: {Beach: [beach], Other: [beachhut]}
            """);
    }
}
