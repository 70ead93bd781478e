/*
 * Checks what a text draws beyond its plain letters: shadows, outlines, pictures, gradients and
 * the font's atlas, and when it rebuilds. The tests compare vertices and child renderers before
 * and after a change. Characters have four vertices each, beginning at the top left, so index 4
 * starts the second character.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public class TextDrawingTests
{
    [Fact]
    public void Only_full_rebuilds_are_announced() => UiStage.Run(stage =>
    {
        // The handler is attached after the text has its value, and setting the same value, a
        // size, a colour or an anchor must stay silent.
        var (text, values) = (stage.AddText("a"), new List<string>());
        text.ValueChanged += values.Add;
        (text.Value, text.Size, text.Color, text.TextAnchor) = ("a", Vector2.One, Color.Black, TextAnchor.UpperLeft);
        Assert.Empty(values);

        (text.FontScale, text.Value) = (0, null);
        // The new scale announces the unchanged "a", then null is taken as an empty string, which
        // also turns the renderer off. A scale of 0 is held at 0.0001.
        Assert.Equal(["a", ""], values);
        Assert.Equal((0.0001f, false), (text.FontScale, text.Renderer.Enabled));
    });

    [Fact]
    public void Effects_and_pictures_come_and_go_and_follow_the_text() => UiStage.Run(stage =>
    {
        var text = stage.AddText("a<p=big>b</p><q=icon><q=icon>", "sortingOrder: 4");
        var parts = text.GetComponentsInChildren<MeshRenderer>();
        // The text's own mesh, two pictures, one shadow and eight outline copies.
        Assert.Equal(1 + 2 + 1 + 8, parts.Count);
        Assert.All(parts, part => Assert.Equal((4, UiStage.DefaultLayer), (part.SortingOrder, part.SceneObject.Layer)));
        Assert.Equal(parts.Count, SceneObject.Instantiate(text).GetComponentsInChildren<MeshRenderer>().Count);

        // Only b carries the preset, so the shadow has one quad, shifted from the text's second
        // one.
        var shadow = parts.Single(part => part.Name == "Shadow").Vertices();
        Assert.Equal(4, shadow.Length);
        Near.Equal(text.Vertices()[4].Position + new Vector3(0.04f, -0.04f, 0), shadow[0].Position);
        Near.Equal(new Vector3(-0.2f, -0.2f, 0.02f), parts[^1].Transform.LocalPosition);

        (text.Color, text.SortingOrder, text.Visible) = (new Color(1, 0, 0, 0.5f), 7, false);
        // An alpha of 0.5 becomes 128 and reaches pictures and effects alike.
        foreach (var part in parts)
            Assert.Equal((128, 7, false), (part.Vertices()[0].Color.A, part.SortingOrder, part.Enabled));
        // A picture takes over only the alpha: its green stays at 255 though the text is now red.
        Assert.Equal(255, parts[1].Vertices()[0].Color.G);
        text.Visible = true;
        Assert.All(parts, part => Assert.True(part.Enabled));

        // The text and its first picture must be the same objects as before, with the spare ones
        // gone.
        text.Value = "<q=icon>";
        Assert.Equal(parts[..2], text.GetComponentsInChildren<MeshRenderer>());
    });

    [Fact]
    public void Gradients_shade_each_character_and_move_with_time() => UiStage.Run(stage =>
    {
        // A spread of 0.5 uses half the range from black to white, which gives 128 at the upper
        // two vertices and 0 at the lower two.
        var text = stage.AddText("<c=fade>a<c=moving>b");
        var before = text.Vertices();
        Assert.Equal([128, 128, 0, 0], before[..4].Select(vertex => (int)vertex.Color.R));

        stage.Game.StepSeconds(0.25f);
        Assert.Equal(before[..4], text.Vertices()[..4]);
        // A quarter of a second moves the gradient by a quarter of its range, about 64 of 255.
        // Repeat wraps the difference, as the colour may have passed the end.
        Assert.Equal(64, Maths.Repeat(before[4].Color.R - text.Vertices()[4].Color.R, 255), 1.5f);
    });

    [Fact]
    public void A_text_follows_its_font_into_a_larger_atlas() => UiStage.Run(stage =>
    {
        var text = stage.AddText("a", "shadow: true");
        var (texture, before) = (text.Texture, text.Vertices()[0]);
        // Sixteen large glyphs outgrow the atlas, so the font moves to a new texture and the first
        // text must look up its glyph again.
        stage.AddText("ABCDEFGHIJKLMNOP", "quality: 400");
        stage.Game.Step();

        Assert.NotSame(texture, text.Texture);
        text.Font!.TryGetCharacterInfo('a', out var glyph, 64);
        // Only the texture coordinates may differ; position and colour stay as they were.
        Assert.Equal(before with { Uv = glyph.UvTopLeft }, text.Vertices()[0]);
        Assert.All(text.GetComponentsInChildren<MeshRenderer>(), part => Assert.Same(text.Texture, part.Texture));
    });

    [Fact]
    public void Rebuilding_allocates_nothing() => UiStage.Run(stage =>
    {
        var text = stage.AddText(
            "<c=red>Some</c> <p=big>big</p> <c=f80>words <q=icon> to <s=2>wrap", "size: 3, lineBreaking: true");
        // One rebuild and one colour change come first, so that buffers have their full size
        // before measuring. Clear and Black differ, so the measured assignment is a real change.
        text.Rebuild();
        text.Color = Color.Clear;
        var before = GC.GetAllocatedBytesForCurrentThread();
        text.Rebuild();
        text.Color = Color.Black;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });
}
