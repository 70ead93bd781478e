using System;
using System.IO;
using System.Linq;
using Quillmar.Testing;
using SkiaSharp;
using Xunit;
using static Vesk.ContentTool.Tests.Workshop;

namespace Vesk.ContentTool.Tests;

/// <summary>The executable, as the build and its users run it.</summary>
public sealed class CommandTests
{
    [Fact]
    public void A_build_lists_all_faults_as_errors_until_they_are_mended()
    {
        using var shop = new Workshop(
            ("art/a.svg", Solid("red")), ("A.yaml", "layer: 1\nSpriteRenderer: {sprite: art/a}"), ("B.yaml", "layer: 1"));
        Assert.Equal((0, ""), shop.RunTool("build"));

        File.Move($"{shop.Source}/art/a.svg", $"{shop.Source}/B.svg");
        shop.Write("art/b.svg", SvgOf("0 0 4 4", "<rect width='4' height='4'/><image/>"));
        shop.Write("sounds/c.yaml", "\n\nnonsense: 1");
        for (var run = 0; run < 2; run++)
        {
            var (exitCode, errors) = shop.RunTool("build");
            Assert.Equal(1, exitCode);
            Assert.Equal(
                ["A.yaml(2)", "B.yaml(1)", "art/b.svg(2)", "sounds/c.yaml(3)"],
                errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Select(line => line.Split(": error CONTENT: ")[0]));
        }
    }

    [Fact]
    public void Previews_frame_their_subject_despite_faults_elsewhere()
    {
        using var display = VirtualDisplay.Start();
        using var shop = new Workshop(
            ("art/red.svg", Solid("#f00")),
            ("art/broken.svg", "<svg"),
            ("Broken.yaml", "\nNoSuchThing:"),
            ("Far.yaml", "{position: [100, 50], scale: 4, SpriteRenderer: {sprite: art/red}}"),
            ("Mover.yaml", """
                type: SkeletonData
                bones: {a: {sprite: red}}
                skin: art
                animations: {go: {a: {x: {0: 0, 1: 10, 2: 0}}}}
                """),
            ("scenes/Own.yaml", """
                children:
                  - {position: [100, 50, -9], Camera: {orthographicSize: 4, background: '#0f0'}}
                  - {extends: Far}
                """));

        // The middle row in tenths: red, green or the blue background.
        (string Arguments, string Row)[] cases =
        [
            ("Far --size 200x100", "...RRRRR.."),
            ("source/Far.yaml --size 216x500 --center 104,50 --zoom 2", "RRR......."),
            ("Mover --size 108x500 --center 5.6,0 --zoom 1.728 --animation go --time 0,1", "R........R"),
            ("scenes/Own --size 100x100", "GGGRRRRRGG"),
            ("art --size 220x120 --cell 80", ".RRRR....."),
        ];
        foreach (var (arguments, row) in cases)
        {
            Assert.Equal(0, shop.RunTool($"preview {arguments} --background 00f -o out.png", display).ExitCode);
            using var picture = SKBitmap.Decode(Path.Combine(shop.Root, "out.png"));
            var (width, height) = (picture.Width, picture.Height);
            var seen = Enumerable.Range(0, 10).Select(i => picture.GetPixel((4 * i + 1) * width / 40, height / 2) switch
            {
                { Red: > 200 } => 'R',
                { Green: > 200 } => 'G',
                _ => '.',
            });
            Assert.Equal((arguments, row), (arguments, string.Concat(seen)));
        }

        var (exitCode, errors) = shop.RunTool("preview Broken", display);
        Assert.Equal(1, exitCode);
        Assert.Contains("Broken.yaml(2): error", errors);
    }

    [Fact]
    public void The_game_opens_a_level_or_a_window_for_its_preview()
    {
        using var display = VirtualDisplay.Start();
        using var shop = new Workshop();
        foreach (var (subject, width) in (ValueTuple<string, int>[])[("level Beach3 --language de", 1600), ("ui/popups/SettingsPopup --size 540x960", 540)])
        {
            var (exitCode, errors) = shop.RunToolOnShipped($"preview {subject} -o out.png", display);
            Assert.Equal((subject, 0, ""), (subject, exitCode, errors));
            using var picture = SKBitmap.Decode(Path.Combine(shop.Root, "out.png"));
            Assert.Equal(width, picture.Width);
        }

        var missing = shop.RunToolOnShipped("preview level Beach99 -o out.png", display);
        Assert.Equal(1, missing.ExitCode);
        Assert.Contains("'Beach99'", missing.Errors);
    }
}
