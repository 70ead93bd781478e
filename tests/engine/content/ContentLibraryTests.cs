/*
 * Exercises the content library as a whole: parsing values, resolving references between assets,
 * layering sources, checking, releasing, and finding texture pages. Most tests add YAML files to
 * the test content or mount a source, load through ContentLibrary, and compare the objects that
 * come back. Several rely on a sequence, failing first and then adding the missing file, or
 * releasing before a garbage collection. Each runs in its own headless game that has none of the
 * shipped content.
 */
using System;
using System.Linq;
using System.Numerics;
using System.Runtime.CompilerServices;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests.Content;

public sealed class ContentLibraryTests
{
    [Fact]
    public void Values_read_the_same_in_any_culture() => Headless.Run(Bare.Game with { Culture = "de-DE" }, _ =>
    {
        // German writes decimals with a comma, so reading 0.25 by the current culture would go
        // wrong. The wait is 1.5 * 3600 + 30 = 5430 seconds, a point with two numbers gets z = 0,
        // and ~ leaves the nullable share null.
        var settings = TestContent.Load<Settings>("""
            type: Settings
            _type: [Left, Right]
            share: 0.25
            wait: 1.5h 30s
            layers: [0, 9]
            tint: "#ff800040"
            points: {Right: [[1, 2], [1, 2, 3.5]]}
            next: {share: ~, wait: 2}
            """);

        Assert.Equal((Sides.Left | Sides.Right, 0.25f, 5430), (settings.Type, settings.Share, settings.Wait.TotalSeconds));
        Assert.Equal((LayerMask.Of(0, 9), new Color32(255, 128, 0, 64)), (settings.Layers, settings.Tint));
        Assert.Equal([new Vector3(1, 2, 0), new Vector3(1, 2, 3.5f)], settings.Points![Sides.Right]);
        Assert.Equal((null, 2), (settings.Next!.Share, settings.Next.Wait.TotalSeconds));
    });

    [Fact]
    public void Assets_refer_to_each_other_in_circles_and_fail_together() => Headless.Run(Bare.Game, _ =>
    {
        TestContent.Add("A.yaml", "type: Settings\ndialog: Box\nnext: B");
        TestContent.Add("Box.yaml", "Knob:\nDialog: {close: ., settings: A}");
        // B does not exist yet, so A fails, and Box fails with it because its settings lead back
        // to A. Neither may stay behind half made, or the loads after B is added would return it.
        Assert.Throws<ContentException>(() => ContentLibrary.Load<Settings>("A"));
        Assert.Throws<ContentException>(() => ContentLibrary.Load<Dialog>("Box"));

        TestContent.Add("B.yaml", "type: Settings\nnext: A");
        var a = ContentLibrary.Load<Settings>("A");

        Assert.Same(a, a.Next!.Next);
        Assert.Same(a, a.Dialog!.Settings);
    });

    [Fact]
    public void A_lazy_reference_is_checked_but_not_loaded() => Headless.Run(Bare.Game, _ =>
    {
        var settings = TestContent.Load<Settings>("type: Settings\nlater: Bundle");
        // Loading succeeded although Bundle is missing; the check is what reports it, with the
        // place where it was named. Once the file exists the same reference loads without
        // reloading the settings.
        Assert.Equal("Test.yaml:2: There is no asset 'Bundle'.", Assert.Single(ContentLibrary.Check()).Message);

        TestContent.Add("Bundle.yaml", "Knob: {turns: 3}");
        Assert.Empty(ContentLibrary.Check());
        Assert.Equal(3, settings.Later!.Load<Knob>().Turns);
    });

    [Fact]
    public void A_lazy_reference_can_carry_fields_and_keeps_its_identity_in_clones() => Headless.Run(Bare.Game, _ =>
    {
        var original = TestContent.Load<Dialog>("Knob:\nDialog: {close: ., pages: [Test, {path: Gone, id: 4}]}");

        // A page written as a bare path keeps ID 0, while the mapping form can set it to 4.
        Assert.Equal([("Test", 0), ("Gone", 4)], original.Pages.Select(page => (page.RuntimeKey, page.ID)));
        // Unlike references to components, which lead into the clone, a lazy reference stays the
        // same object in both.
        Assert.Same(original.Pages[1], SceneObject.Instantiate(original).Pages[1]);
        Assert.Contains("no asset 'Gone'", Assert.Single(ContentLibrary.Check()).Message);
    });

    [Fact]
    public void Sources_are_layered_and_no_path_leaves_them() => Headless.Run(Bare.Game, _ =>
    {
        using var folder = new TempFolder();
        folder.Write("Secret.yaml", "type: Settings");
        folder.Write("content/resources/Config/Main.yaml", "type: Settings\nshare: 2");
        folder.Write("content/Broken.yaml", "type: Settings\nshare: much");
        TestContent.Add("resources/Config/Main.yaml", "type: Settings\nshare: 1");
        var source = new FolderContentSource($"{folder.Path}/content");
        ContentLibrary.Mount(source);

        // Both sources have this path. The folder mounted last wins, so share is 2 and not 1.
        Assert.Equal(2, ContentLibrary.FindResource<Settings>("Config/Main")!.Share);
        Assert.Null(ContentLibrary.FindResource<Template>("Config/Main"));
        // Secret.yaml does exist, two levels above resources, so null here means that the path was
        // refused rather than not found.
        Assert.Null(ContentLibrary.FindResource<Settings>("../../Secret"));
        Assert.Throws<ContentException>(() => source.Open("../Secret.yaml"));
        // The type is known from the type line alone; "much" is no number and would fail a load.
        Assert.Equal(typeof(Settings), ContentLibrary.TypeOf("Broken"));
    });

    [Fact]
    public void A_released_asset_lasts_exactly_as_long_as_something_holds_it() => Headless.Run(Bare.Game, _ =>
    {
        TestContent.Add("Box.yaml", "Knob:");
        TestContent.Add("Loose.yaml", "Knob:");
        var knob = ContentLibrary.Load<Knob>("Box");
        var loose = LoadAndForget("Loose");
        GC.Collect();
        // Nothing in the test holds the template, so the library itself keeps it alive until
        // Release.
        Assert.True(loose.IsAlive);

        ContentLibrary.Release("Box");
        ContentLibrary.Release("Loose");
        GC.Collect();

        Assert.False(loose.IsAlive);
        // The knob variable kept Box alive through the collection, and the library finds that same
        // object again instead of making a second.
        Assert.Same(knob, ContentLibrary.Load<Knob>("Box"));
    });

    [Fact]
    public void The_pages_that_a_template_names_are_found_without_making_it() => Headless.Run(Bare.Game, _ =>
    {
        var pixels = new uint[4];
        // Page names are relative to the atlas's folder: "near" is art/near.pixels and "../far" is
        // far.pixels. Garden uses leaf once, through Tree, and stone twice, which makes two pages;
        // sky's page is not among them.
        var source = new MemoryContentSource()
            .Add("art/sprites.atlas", AtlasFile.Encode([Sprite("leaf", "near"), Sprite("stone", "../far"), Sprite("sky", "unused")]))
            .Add("art/near.pixels", PageFile.Encode(2, 2, repeats: false, pixels))
            .Add("far.pixels", PageFile.Encode(2, 2, repeats: false, pixels))
            .Add("art/unused.pixels", PageFile.Encode(2, 2, repeats: false, pixels))
            .Add("Tree.yaml", "SpriteRenderer: {sprite: art/leaf}")
            .Add("Garden.yaml", """
                Counted:
                children:
                  Tree: Tree
                  Rocks: {children: [{SpriteRenderer: {sprite: art/stone}}, {SpriteRenderer: {sprite: art/stone}}]}
                """);
        ContentLibrary.Mount(source);

        var pages = ContentLibrary.PagesNamedIn("Garden");

        // Has to come before the load below, which constructs the component and raises the count.
        Assert.Equal(0, Counted.Made);
        var garden = ContentLibrary.Load<SceneObject>("Garden");
        var drawn = garden.GetComponentsInChildren<SpriteRenderer>().Select(renderer => renderer.Sprite!.Texture);
        Assert.Equal(2, pages.Count);
        Assert.True(drawn.ToHashSet().SetEquals(pages));

        static AtlasEntry Sprite(string name, string page) =>
            new(name, page, new PixelRegion(0, 0, 1, 1), new Vector2(0.5f), 100, default, default);
    });

    /// <summary>
    /// Kept out of line so that no temporary in the caller's frame still refers to the template
    /// when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadAndForget(string path) => new(ContentLibrary.Load<Template>(path));
}

[Authored]
internal sealed class Counted : Component
{
    /// <summary>
    /// Runs for each instance, so a count of zero proves that none was made. The count is static
    /// and is not reset between tests.
    /// </summary>
    public Counted() => Made++;

    public static int Made { get; private set; }
}
