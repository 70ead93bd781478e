/*
 * Verifies what the renderer sends to the graphics card: in which order, from which cameras, in
 * how many batches and with which vertices. Each test builds a small scene with the Stage helpers,
 * steps the game, and reads what RecordingGraphics noted as quads, steps, batches, vertices and
 * frames. A sprite's x position doubles as its number, so a list of quads reads as a list of
 * sprites in drawing order. Later steps in a test often change one thing and compare again, which
 * also covers what the renderer carries over between frames.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Xunit;
using static Quillmar.Testing.Stage;

namespace Quillmar.Engine.Tests;

public class DrawingTests
{
    [Fact]
    public void Masks_come_first_then_layer_order_z_and_age() => RecordingGraphics.Run((game, graphics) =>
    {
        AddCamera();
        // The sprites are added roughly from last to first, so the expected 0 to 9 cannot come
        // from age alone. Layer outweighs order, and order outweighs z, where the larger is drawn
        // first. Sprites 5 and 6 are equal in all three, which leaves their age to decide.
        AddSprite(9, z: 5).SortingLayer = SortingLayer.Foreground;
        AddSprite(8, z: 5).SortingOrder = int.MaxValue;
        AddSprite(7, z: -1);
        var older = AddSprite(5);
        AddSprite(6);
        var far = AddSprite(4, z: 0.001f);
        AddSprite(3, z: -5).SortingOrder = int.MinValue;
        AddSprite(2, z: -5).SortingLayer = SortingLayer.Background;
        AddSprite(1, z: -6).SharedMaterial = new Material { Shader = Shader.DepthMask };
        // Comes first even though it is on the Overlay layer, because masks precede everything
        // they may act on.
        AddMask(0).SortingLayer = SortingLayer.Overlay;
        game.Step();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], graphics.Quads);

        // Sprite 5 sits out one frame and must return to its place before 6, so being disabled
        // does not make it younger. Sprite 4 is switched off and on within a frame and moved to z
        // = -2, which puts it after 7 at -1 but still before 8, whose order is higher.
        older.Enabled = false;
        game.Step();
        older.Enabled = true;
        far.Enabled = false;
        far.Enabled = true;
        far.Transform.Position = new Vector3(4, 0, -2);
        game.Step();
        Assert.Equal([0, 1, 2, 3, 5, 6, 7, 4, 8, 9], graphics.Quads);
    });

    [Fact]
    public void The_order_stays_right_however_many_renderers_change_place_between_frames() =>
        RecordingGraphics.Run((game, graphics) =>
        {
            // Wide enough to show all the sprites, whose x runs up to 307 by the end.
            AddCamera().OrthographicSize = 1000;
            // A fixed seed makes each run repeat the same changes.
            var random = new Random(7);
            var sprites = Enumerable.Range(0, 300).Select(i => AddSprite(i, z: random.Next(4))).ToList();

            // A few moved each way, a group moved past all the rest, new ones at the end, and nearly all changed.
            int[] changes = [1, 2, 3, 10, -150, 30, 290, 1];
            foreach (var change in changes)
            {
                // Sorting order 3 is above the 0 to 2 that the random changes use, so the group of
                // 150 passes all the rest at once. The loop below does nothing for a negative
                // count.
                if (change < 0)
                    sprites.Where(sprite => sprite.SortingOrder == 0).Take(-change).ToList().ForEach(sprite => sprite.SortingOrder = 3);
                for (var i = 0; i < change; i++)
                {
                    // The same sprite can be picked more than once, so a change of 290 touches at
                    // most that many.
                    var sprite = sprites[random.Next(sprites.Count)];
                    sprite.SortingOrder = random.Next(3);
                    sprite.Transform.Position = sprite.Transform.Position with { Z = random.Next(4) };
                }

                sprites.Add(AddSprite(sprites.Count, z: random.Next(4)));
                game.Step();
                // Works the order out afresh for comparison, with the index in the list standing
                // for age, since sprites are added to the list as they are made.
                var expected = sprites.Select((sprite, age) => (sprite, age))
                    .OrderBy(pair => pair.sprite.SortingOrder).ThenByDescending(pair => pair.sprite.Transform.Position.Z).ThenBy(pair => pair.age)
                    .Select(pair => (int)pair.sprite.Transform.Position.X);
                Assert.Equal(expected, graphics.Quads);
            }
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_what_a_camera_can_see_is_drawn(bool orthographic) => RecordingGraphics.Run((game, graphics) =>
    {
        // Both kinds of view reach 10 units from the centre at z = 0, and the square window makes
        // width equal height. Sprite 10 therefore shows in part, and sprite 12 lies wholly
        // outside.
        var camera = AddCamera(0, 0);
        (camera.Orthographic, camera.OrthographicSize, camera.FieldOfView) = (orthographic, 10, 90);
        game.Resize(500, 500);
        AddSprite(10);
        AddSprite(12);
        AddSprite(1, z: -11);
        AddSprite(2).SceneObject.Layer = 3;
        AddSprite(3).Color = Color.Clear;
        AddSprite(4).SceneObject.SetActive(false);
        AddSprite(5).SceneObject.Destroy();
        AddSprite(6).Transform.SetParent(new SceneObject("Parent") { Hidden = true }.Transform);
        // The quad is the 0 expected at the end: its vertices are in view, and it is drawn
        // although its stated bounds lie at 99.
        AddQuad(1, 1).Mesh!.Bounds = new Bounds(new Vector3(99, 0, 0), Vector3.One);
        game.Step();
        Assert.Equal([10, 0], graphics.Quads);
    });

    [Fact]
    public void Cameras_draw_by_depth_with_a_blur_after_the_last_of_its_layers() => RecordingGraphics.Run((game, graphics) =>
    {
        // Made out of order, so that the expected 7, 8, 9 has to come from the cameras' depth.
        // Each camera sees just the one layer with its number.
        foreach (var layer in new[] { 9, 7, 8 })
        {
            AddCamera(depth: layer, layer);
            AddSprite(layer).SceneObject.Layer = layer;
        }

        // Layers 7 and 8 are blurred together, so the blur waits for the camera of layer 8 and
        // leaves what camera 9 draws afterwards sharp.
        var blur = new ScreenBlur { TargetLayers = LayerMask.Of(7, 8), Amount = Vector2.One };
        Drawing.Blurs.Add(blur);
        game.Step();
        Assert.Equal([7, 8, 9], graphics.Quads);
        Assert.Equal(["clear", "draw", "draw", "blur", "draw"], graphics.Steps);

        // A blur of no strength drops its step altogether instead of running without effect.
        blur.Amount = Vector2.Zero;
        game.Step();
        Assert.DoesNotContain("blur", graphics.Steps);
    });

    [Fact]
    public void What_every_camera_sees_is_gathered_before_the_frame_begins_to_draw() =>
        RecordingGraphics.Run((game, graphics) =>
        {
            // Until then the graphics card may still be drawing the frame before.
            AddCamera();
            AddCamera(depth: 1);
            var sprite = new SceneObject("Sprite").AddComponent<FrameNotingSprite>();
            (sprite.Sprite, sprite.Graphics) = (new Sprite(Texture.White, pixelsPerUnit: 1), graphics);
            game.Step(2);
            // Two cameras over two frames gather the sprite four times. Both gatherings of the
            // first frame see no frame begun, and both of the second see one; drawing camera by
            // camera would have shown a higher count for the second camera.
            Assert.Equal([0, 0, 1, 1], sprite.FramesBegun);
            Assert.Equal(["clear", "draw", "draw"], graphics.Steps);
        });

    [Fact]
    public void The_frame_shows_last_changes_and_none_is_drawn_while_paused() => RecordingGraphics.Run((game, graphics) =>
    {
        AddCamera();
        // The sprite is added while the step is already under way and must still appear in that
        // same frame.
        Application.BeforeRender += () => AddSprite(3);
        game.Step();
        Assert.Equal([3], graphics.Quads);

        game.Minimize();
        Assert.Equal(1, graphics.Frames);
        // Restoring draws a frame by itself; no step is made in between.
        game.Restore();
        Assert.Equal(2, graphics.Frames);
    });

    [Fact]
    public void Only_an_active_effect_or_a_texture_too_many_breaks_a_batch() => RecordingGraphics.Run((game, graphics) =>
    {
        AddCamera();
        var shared = new Material { Shader = Shader.Grayscale };
        AddSprite().Material.Color = new Color(1, 0.5f, 0, 0.5f);
        AddSprite().SharedMaterial = new Material { Blend = BlendMode.Additive, Color = Color.White.WithAlpha(0.5f) };
        var grey = AddSprite();
        // The shader differs from the plain one, but its Grayscale amount has not been raised yet,
        // so these two still fit into the common batch.
        grey.SharedMaterial = AddSprite().SharedMaterial = shared;
        AddQuad(1, 1, new DistanceEdge(0.5f)).Texture = Solid(Color32.White).Texture;
        game.Step();
        Assert.Equal(new FrameStatistics(Renderers: 5, Triangles: 10, DrawCalls: 1, Uploads: 2, TextureBytes: 8), Drawing.LastFrame);
        // Colours are multiplied by their alpha before they are stored: 1 becomes 128, 0.5 becomes
        // 0.5 * 0.5 * 255 = 64, and alpha is 128.
        Assert.Equal(new Color32(128, 64, 0, 128), graphics.Vertices[0].Color);
        // Vertex 4 starts the second quad. Additive blending is expressed as premultiplied colour
        // with alpha 0, which is how it can share a draw call with normal blending.
        Assert.Equal(new Color32(128, 128, 128, 0), graphics.Vertices[4].Color);

        // Reaching through Material affects this renderer alone; the other one that was given the
        // shared material keeps its amount and stays plain.
        grey.Material.SetFloat(MaterialProperty.Grayscale, 1);
        AddSprite(sprite: Solid(Color32.White));
        game.Step();
        // Six indices make a quad. The first two sprites go together, grey stands alone, the next
        // sprite and the quad share a batch with two textures, and the new sprite's third texture
        // starts another.
        Assert.Equal([12, 6, 12, 6], graphics.Batches.Select(batch => batch.IndexCount));
        Assert.Equal([false, false, true, false], graphics.Batches.Select(batch => batch.HasDistanceFields));
    });

    [Fact]
    public void Renderers_in_a_row_that_share_a_material_keep_their_own_masking() => RecordingGraphics.Run((game, graphics) =>
    {
        AddCamera();
        var shared = new Material();
        var renderers = new[] { AddSprite(), AddSprite(), AddSprite(), AddSprite() };
        foreach (var renderer in renderers)
            renderer.SharedMaterial = shared;
        renderers[1].MaskInteraction = MaskInteraction.VisibleInsideMask;
        renderers[2].MaskInteraction = MaskInteraction.VisibleOutsideMask;
        game.Step();
        // Masking belongs to the renderer and not to the material, so comparing materials alone
        // would wrongly merge all four into one batch.
        Assert.Equal(
            [MaskInteraction.None, MaskInteraction.VisibleInsideMask, MaskInteraction.VisibleOutsideMask, MaskInteraction.None],
            graphics.Batches.Select(batch => batch.Shading.Masking));

        renderers[1].MaskInteraction = MaskInteraction.None;
        game.Step();
        // With the second renderer back to None, the first two merge, and four batches become
        // three.
        Assert.Equal(
            [MaskInteraction.None, MaskInteraction.VisibleOutsideMask, MaskInteraction.None],
            graphics.Batches.Select(batch => batch.Shading.Masking));
    });

    /// <summary>
    /// With a spacing of 3 the pairs stand clear of each other, so all buttons can be drawn before
    /// all labels in 2 calls. At 0.25 they overlap, and a button moved ahead could end up beneath
    /// the wrong label, so all 6 stay in order. With a perspective camera nothing is moved, even at
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(3, true, 2)]
    [InlineData(0.25f, true, 6)]
    [InlineData(3, false, 6)]
    public void A_renderer_joins_an_earlier_batch_only_past_what_it_cannot_cover(float spacing, bool orthographic, int calls) =>
        RecordingGraphics.Run((game, graphics) =>
        {
            AddCamera().Orthographic = orthographic;
            var grey = new Material { Shader = Shader.Grayscale };
            grey.SetFloat(MaterialProperty.Grayscale, 1);
            for (var i = 0; i < 3; i++)
            {
                var (button, label) = (AddSprite(), AddSprite());
                // For a spacing of 3 the pairs stand at -3, 0 and 3, each label exactly on its
                // button.
                button.Transform.Position = label.Transform.Position = new Vector3(i * spacing - spacing, 0, 0);
                label.SharedMaterial = grey;
            }

            game.Step();

            Assert.Equal(calls, graphics.Batches.Count);
            int[] quadsInDrawingOrder = calls == 2 ? [0, 2, 4, 1, 3, 5] : [0, 1, 2, 3, 4, 5];
            // A quad has four vertices and six indices, so the smallest index of each six, divided
            // by 4, is the quad's number. Buttons are the even numbers and labels the odd ones.
            Assert.Equal(quadsInDrawingOrder, graphics.Indices.Chunk(6).Select(quad => quad.Min() / 4));
        });

    [Theory]
    [InlineData(1, 1, 0, true, false)]
    [InlineData(-3, 2.5f, 0, true, false)]
    [InlineData(1, 1, 30, true, false)]
    [InlineData(0.9f, 1, 0, true, true)]
    [InlineData(1, 1, 0, false, true)]
    public void Only_a_sprite_that_shows_its_texture_smaller_needs_mipmaps(
        float scaleX, float scaleY, float degrees, bool orthographic, bool shrinks) => RecordingGraphics.Run((game, graphics) =>
    {
        // Half the screen's height as the size makes one unit exactly one pixel, so the scale
        // alone decides whether the texture shrinks. Mirroring by -3 counts as enlarging, turning
        // changes nothing, and one axis at 0.9 is enough to need mipmaps. With a perspective
        // camera they are needed even at scale 1.
        var camera = AddCamera();
        (camera.Orthographic, camera.OrthographicSize) = (orthographic, Screen.Height / 2f);
        var sprite = AddSprite();
        sprite.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        sprite.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        game.Step();
        Assert.Equal(shrinks, graphics.Batches.Single().MayShrinkTextures);

        // Stored finer than it is measured, or a mesh, whose texture may lie on it in any way.
        sprite.Sprite = new Sprite(Texture.FromRgba(2, 2, new byte[16]), pixelsPerUnit: 1, size: Vector2.One);
        sprite.Transform.LocalScale = Vector3.One;
        game.Step();
        Assert.True(graphics.Batches.Single().MayShrinkTextures);

        sprite.Enabled = false;
        AddQuad(1, 1);
        game.Step();
        Assert.True(graphics.Batches.Single().MayShrinkTextures);
    });

    [Fact]
    public void Each_kind_of_batch_is_drawn_once_ahead_and_nothing_of_it_shows() => RecordingGraphics.Run((game, graphics) =>
    {
        // The second argument is the layer a camera sees: 0, 4 and 5. Only sprites[6] is on layer
        // 4, and nothing is on 5.
        AddCamera(0, 0);
        AddCamera(1, 4);
        AddCamera(2, 5);
        var level = new SceneObject("Level");
        var (other, faded) = (Solid(Color32.White), Solid(Color32.White));
        SpriteRenderer[] sprites =
        [
            AddSprite(), AddSprite(x: 2), AddSprite(x: 99, sprite: other), AddSprite(x: 3, sprite: faded),
            AddSprite(x: 4), AddSprite(x: 5), AddSprite(x: 6, sprite: other),
        ];
        sprites[1].SharedMaterial = new Material { Shader = Shader.HighlightBand };
        sprites[3].Color = Color.Clear;
        sprites[4].SharedMaterial = new Material { Shader = Shader.DepthMask };
        sprites[5].SharedMaterial = new Material { Shader = Shader.Grayscale };
        sprites[5].Enabled = false;
        sprites[6].SceneObject.Layer = 4;
        foreach (var sprite in sprites)
            sprite.Transform.SetParent(level.Transform);
        var sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Transform.SetParent(level.Transform);
        // An ordinary frame comes first, and the counts taken after it separate its steps and
        // batches from those of the call under test.
        game.Step();
        var (steps, batches) = (graphics.Steps.Count, graphics.Batches.Count);

        Drawing.DrawEachKindOnce(level);

        // The band at rest draws plain and lit with its own shading; the faded sprite, the one out of view and the
        // particles that have not yet been emitted count too. The first camera draws them without its depth mask and
        // with it; the last sees nothing of the level.
        Assert.Equal(["draw", "draw", "draw"], graphics.Steps[steps..]);
        var drawn = graphics.Batches[batches..];
        // Passes sorts and removes repeats, so the comparison below depends neither on the order
        // within a pass nor on each kind being drawn in two sizes.
        var passes = Passes(drawn);
        var (white, other2, faded2) = (Texture.White.Handle, other.Texture.Handle, faded.Texture.Handle);
        (Shader, int)[] kinds =
        [
            (Shader.Plain, white), (Shader.HighlightBand, white), (Shader.Plain, other2), (Shader.Plain, faded2),
            (Shader.Plain, sparks.Sprites[0].Texture.Handle),
        ];
        // Three passes: the first camera without the depth mask, the same again with it, and the
        // second camera with the one sprite on its layer. The disabled Grayscale sprite adds no
        // kind of its own.
        Assert.Equal([[.. kinds.Order()], [.. kinds.Append((Shader.DepthMask, white)).Order()], [(Shader.Plain, other2)]], passes);

        // Each kind as it reads its textures shown larger than their pixels, and smaller.
        var sizes = SplitPasses(drawn).SelectMany(pass => pass.GroupBy(batch =>
            (batch.Shading, string.Join(',', Enumerable.Range(0, batch.TextureCount).Select(batch.TextureAt)))));
        // Grouping by shading and textures must leave exactly two batches per kind, one for each
        // way of reading the textures.
        Assert.All(sizes, kind => Assert.Equal([false, true], kind.Select(batch => batch.MayShrinkTextures).Order()));
        // Each batch is a single triangle, hence three vertices. They have no colour and stay in
        // the lower left corner: the screen is 2 wide in these coordinates, so 4 / Width is two
        // pixels.
        Assert.All(graphics.Vertices.TakeLast(3 * (graphics.Batches.Count - batches)), vertex =>
        {
            Assert.Equal(default, vertex.Color);
            Assert.InRange(vertex.Position.X, -1, -1 + (4f / Screen.Width));
            Assert.InRange(vertex.Position.Y, -1, -1 + (4f / Screen.Height));
        });
    });

    /// <summary>Each pass's shadings and textures, as pairs in order. A pass's first batch starts at its first index.</summary>
    private static List<(Shader, int)[]> Passes(IEnumerable<Batch> batches) =>
    [
        .. SplitPasses(batches).Select(pass => pass
            .SelectMany(batch => Enumerable.Range(0, batch.TextureCount).Select(slot => (batch.Shading.Shader, batch.TextureAt(slot))))
            .Distinct().Order().ToArray()),
    ];

    /// <summary>
    /// Starts a new list at each batch whose first index is 0: first indices 0, 3, 0 give two
    /// passes, of two batches and one. The sequence has to begin with such a batch, because
    /// otherwise there is no list yet to add to and the lookup throws.
    /// </summary>
    private static List<List<Batch>> SplitPasses(IEnumerable<Batch> batches)
    {
        var passes = new List<List<Batch>>();
        foreach (var batch in batches)
        {
            if (batch.FirstIndex == 0)
                passes.Add([]);
            passes[^1].Add(batch);
        }

        return passes;
    }

    [Fact]
    public void A_frame_that_sorts_and_refills_allocates_nothing() => RecordingGraphics.Run((game, graphics) =>
    {
        // What the recorder keeps of each frame would otherwise count as allocated too.
        graphics.IsRecording = false;
        AddCamera();
        var sprites = Enumerable.Range(0, 40).Select(i => AddSprite(z: i)).ToArray();
        sprites[0].SharedMaterial = new Material { Shader = Shader.Shine };
        var mesh = AddQuad(1, 1).Mesh!;

        var allocated = 0L;
        // The result is overwritten each time, so only the fifth frame is judged. The four before
        // it let buffers grow to their size and code that runs for the first time settle.
        for (var frame = 0; frame < 5; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var sprite in sprites)
                sprite.Transform.Position *= -0.1f;
            // Emptying and refilling the mesh makes its vertices change in each frame, so that
            // path is measured as well.
            mesh.Clear();
            mesh.AddQuad(Rect.Unit, Color32.White, Rect.Unit);
            game.Step();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    });

    /// <summary>Notes, each time it is gathered, how many frames the graphics card has begun.</summary>
    private sealed class FrameNotingSprite : SpriteRenderer
    {
        public RecordingGraphics? Graphics { get; set; }

        public List<int> FramesBegun { get; } = [];

        /// <summary>
        /// Notes the count before the base class adds anything to the list. Graphics has to be set
        /// before the first step, or this throws.
        /// </summary>
        protected internal override void Draw(DrawList list)
        {
            FramesBegun.Add(Graphics!.Frames);
            base.Draw(list);
        }
    }
}
