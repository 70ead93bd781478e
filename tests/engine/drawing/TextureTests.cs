/*
 * Checks when textures reach the graphics card, when they leave it and what is sent when their
 * pixels change. Most tests run a game against recording graphics: they set up a camera and
 * sprites, step frames, and compare the handles, updates and batches that were recorded. Uploads
 * happen as frames are drawn, so the steps between the assertions matter. Textures can also be
 * made ahead by another thread, whose part a test plays by hand through MakeAhead and Pending.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Runtime.CompilerServices;
using System.Threading;
using Quillmar.Testing;
using Xunit;
using static Quillmar.Testing.Stage;

namespace Quillmar.Engine.Tests;

public class TextureTests
{
    [Fact]
    public void A_texture_is_decoded_when_first_seen_and_again_after_unloading() => RecordingGraphics.Run((game, graphics) =>
    {
        AddCamera();
        var decoded = 0;
        // The count is raised on each decoding, so it tells how often the pixels were asked for.
        // At x 100 the sprite is out of the camera's sight and must not raise it.
        var texture = new Texture(new TextureLayout(1, 1), () => [0, 0, 0, (byte)++decoded]);
        var renderer = AddSprite(x: 100, sprite: new Sprite(texture));
        game.Step();
        Assert.Equal(0, decoded);

        renderer.Transform.Position = default;
        game.Step(3);
        // The upload falls in the first of the three frames, so the last frame reports none.
        Assert.Equal((1, 0), (decoded, Drawing.LastFrame.Uploads));

        texture.Unload();
        Assert.Empty(graphics.Textures);
        game.Step();
        Assert.Equal(Assert.Single(graphics.Textures), graphics.Batches[0].TextureAt(0));
    });

    [Fact]
    public void Preloading_under_an_object_uploads_what_its_hidden_and_inactive_renderers_and_particles_draw() =>
        RecordingGraphics.Run((game, graphics) =>
        {
            AddCamera();
            var root = new SceneObject("Root");
            // Solid makes a new texture at each call, so the two white sprites count apart. The
            // three expected below are those of the far sprite, the inactive quad and the inactive
            // particles; the sprite at 200 is not under the root.
            var (away, off) = (AddSprite(x: 100, sprite: Solid(Color32.White)), AddQuad(1, 1));
            off.Texture = Solid(new Color32(0, 0, 0, 255)).Texture;
            away.Transform.SetParent(root.Transform);
            off.Transform.SetParent(root.Transform);
            off.SceneObject.SetActive(false);
            AddSprite(x: 200, sprite: Solid(Color32.White));
            var sparks = new SceneObject("Sparks");
            sparks.AddComponent<ParticleSystem>();
            sparks.Transform.SetParent(root.Transform);
            sparks.SetActive(false);

            Drawing.PreloadTextures(root);
            Assert.Equal(3, graphics.Textures.Count);
            game.Step();
            // Showing the quad for the first time must cost no upload, since the preload has
            // already paid for it.
            off.SceneObject.SetActive(true);
            off.Transform.Position = default;
            game.Step();
            Assert.Equal((3, 0), (graphics.Textures.Count, Drawing.LastFrame.Uploads));
        });

    [Fact]
    public void Unloading_under_an_object_keeps_what_the_other_draws_with_too() => RecordingGraphics.Run((game, graphics) =>
    {
        AddCamera();
        var (shared, own) = (Solid(Color32.White), Solid(new Color32(0, 0, 0, 255)));
        var (away, here) = (new SceneObject("Away"), new SceneObject("Here"));
        AddSprite(sprite: shared).Transform.SetParent(away.Transform);
        AddSprite(sprite: own).Transform.SetParent(away.Transform);
        AddSprite(sprite: shared).Transform.SetParent(here.Transform);
        game.Step();
        Assert.Equal(2, graphics.Textures.Count);

        // Hidden first, or the next frame would draw the sprites under it and upload their
        // textures again.
        away.Hidden = true;
        Drawing.UnloadTextures(away, keeping: here);
        game.Step();
        Assert.Equal(Assert.Single(graphics.Textures), Assert.Single(graphics.Batches).TextureAt(0));

        // Unloading is not final: once in sight again, the texture that was dropped is uploaded
        // anew.
        away.Hidden = false;
        game.Step();
        Assert.Equal(2, graphics.Textures.Count);
    });

    [Fact]
    public void Writes_between_frames_are_uploaded_once_as_the_region_around_them_before_any_draw() =>
        RecordingGraphics.Run((game, graphics) =>
        {
            AddCamera();
            var texture = AddQuad(1, 1).Texture = new Texture(new TextureLayout(4, 5, TextureFormat.Alpha, Mipmaps: false));
            var mipmapped = AddQuad(1, 1).Texture = new Texture(new TextureLayout(3, 20, TextureFormat.Alpha));
            // This frame makes the first uploads, so that the writes below are recorded as updates
            // of textures already on the card.
            game.Step();
            texture.Write(new PixelRegion(2, 2, 1, 2), [7, 8]);
            texture.Write(new PixelRegion(1, 1, 1, 1), [9]);
            // The second frame has nothing new to send, which is why a single update is expected.
            game.Step(2);

            // The rows of the region lie a row of the texture apart, and the last ends with the region.
            var (_, region, pixels) = Assert.Single(graphics.Updates);
            // The writes touch columns 1 to 2 and rows 1 to 3. With rows 4 bytes apart, the 7 lies
            // 4 + 1 = 5 bytes after the 9 and the 8 another 4 on, so the data is 2 * 4 + 2 = 10
            // bytes long.
            Assert.Equal(new PixelRegion(1, 1, 2, 3), region);
            Assert.Equal([9, 0, 0, 0, 0, 7, 0, 0, 0, 8], pixels);
            Assert.Throws<ArgumentOutOfRangeException>(() => texture.Write(new PixelRegion(3, 0, 2, 1), [1, 2]));

            // Its smaller sizes are made again from whole stretches of rows. Nothing is drawn before the upload.
            mipmapped.Write(new PixelRegion(1, 9, 1, 1), [5]);
            mipmapped.Write(new PixelRegion(0, 17, 1, 1), [6]);
            game.Step();
            // The rows written, 9 and 17, widen to 8 up to 24, cut off at the height of 20. That
            // leaves 12 rows, at the full width of 3.
            Assert.Equal(new PixelRegion(0, 8, 3, 12), graphics.Updates[1].Region);
            Assert.Equal(["update", "clear", "draw"], graphics.Steps);
        });

    [Fact]
    public void A_texture_that_nothing_holds_leaves_the_graphics_card() => RecordingGraphics.Run((game, graphics) =>
    {
        AddCamera();
        AddSprite(sprite: Solid(Color32.White));
        ShowAndDestroy(game);
        Assert.Equal(2, graphics.Textures.Count);

        // The frames let go of the destroyed sprite before the collection, and one more frame
        // follows it before the card is checked. Handle 1 belongs to the sprite that is still in
        // the scene.
        game.Step(2);
        GC.Collect();
        game.Step();
        Assert.Equal([1], graphics.Textures);
    });

    [Fact]
    public void Once_a_screen_opens_a_picture_that_only_a_cache_holds_leaves_the_graphics_card() =>
        RecordingGraphics.Run((game, graphics) =>
        {
            AddCamera();
            var (cached, pooled) = (Picture(), Picture());
            var card = AddSprite(sprite: new Sprite(cached, pixelsPerUnit: 1));
            var spare = AddSprite(sprite: new Sprite(pooled, pixelsPerUnit: 1));
            var written = AddSprite(sprite: Solid(Color32.White));
            game.Step();
            Assert.Equal(3, graphics.Textures.Count);

            // The card ends with the frame in which the next screen opens; the spare waits out of sight, as in a pool.
            card.SceneObject.Destroy();
            spare.SceneObject.SetActive(false);
            written.SceneObject.Destroy();
            // Asked for while the destroyed card has yet to end with its frame, so the choice of
            // what to unload has to take that ending into account. The inactive spare still counts
            // as held by a scene, and the Solid texture stays although its object is destroyed
            // too.
            Drawing.UnloadTexturesOutsideScenes();
            game.Step();
            Assert.Equal((false, true, true), (cached.IsUploaded, pooled.IsUploaded, written.Sprite!.Texture.IsUploaded));
            Assert.Equal(2, graphics.Textures.Count);

            AddSprite(sprite: new Sprite(cached, pixelsPerUnit: 1));
            game.Step();
            Assert.True(cached.IsUploaded);

            static Texture Picture() => new(new TextureLayout(1, 1), () => [0, 0, 0, 255]);
        });

    [Fact]
    public void A_damaged_picture_is_reported_once() => RecordingGraphics.Run((game, _) =>
    {
        AddCamera();
        // A decoder that throws must not be tried again in each frame, or three steps would log
        // three errors. Taking the error also keeps it from failing the test.
        AddQuad(1, 1).Texture = new Texture(new TextureLayout(1, 1), () => throw new IOException("Damaged"));
        game.Step(3);
        Assert.Contains("Damaged", Assert.Single(game.TakeErrors()));
    });

    [Fact]
    public void A_picture_made_ahead_is_drawn_with_its_handle_and_a_failed_one_is_reported_once_and_blank() =>
        RecordingGraphics.Run((game, graphics) =>
        {
            AddCamera();
            // Having a list here lets the graphics accept work ahead. Entries keep the order of
            // the UploadAhead calls, so the indices below follow the order in which the textures
            // are created.
            graphics.Ahead = [];
            var (decoded, root) = (0, new SceneObject("Root"));
            Texture Banded(int x)
            {
                var texture = Ahead();
                AddSprite(x, sprite: new Sprite(texture)).Transform.SetParent(root.Transform);
                return texture;
            }

            Texture Ahead()
            {
                var texture = Texture.FromBands(new TextureLayout(1, 2), Bands());
                texture.UploadAhead();
                return texture;

                // Runs only as the bands are read, so the count goes up once for each reading from
                // the start, not for each band.
                IEnumerable<ReadOnlyMemory<byte>> Bands()
                {
                    decoded++;
                    yield return new byte[] { 1, 2, 3, 4 };
                    yield return new byte[] { 5, 6, 7, 8 };
                }
            }

            var (made, failed, released) = (Banded(0), Banded(2), Banded(100));
            Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], graphics.Ahead[0].Pixels);

            // A preload leaves them to the other thread, without waiting.
            Drawing.PreloadTextures(root);
            Assert.Empty(graphics.Textures);
            var handle = graphics.MakeAhead(0);
            graphics.Ahead[1].Pending.Failed(new IOException("Damaged"));

            // Nothing is decoded or made again on the drawing thread, and the failed one is not tried again.
            game.Step(3);
            Assert.Equal(3, decoded);
            Assert.Contains("Damaged", Assert.Single(game.TakeErrors()));
            // The failed texture counts as uploaded because it got a handle of its own to be drawn
            // with, which keeps later frames from trying it again.
            Assert.Equal((handle, true), (made.Handle, failed.IsUploaded));
            Assert.Equal([handle, failed.Handle], graphics.Textures.Order());

            // One unloaded before it is made is dropped without a wait, and deleted by the other thread once made.
            var unloading = new Thread(released.Unload) { IsBackground = true };
            unloading.Start();
            Assert.True(unloading.Join(TimeSpan.FromSeconds(10)), "The unload waited for the making.");
            var late = graphics.MakeAhead(2);
            game.Step();
            Assert.DoesNotContain(late, graphics.Textures);
            Assert.False(released.IsUploaded);

            // So is one that only a cache holds once a screen opens, while one that a scene holds is left to be made.
            (_, _) = (Ahead(), Banded(300));
            Drawing.UnloadTexturesOutsideScenes();
            game.Step();
            Assert.Equal((true, false), (graphics.Ahead[3].Pending.IsDropped, graphics.Ahead[4].Pending.IsDropped));
        });

    /// <summary>
    /// Kept out of line so that no local of the caller holds the sprite or its texture when the
    /// collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ShowAndDestroy(HeadlessGame game)
    {
        var renderer = AddSprite(sprite: Solid(Color32.White));
        game.Step();
        renderer.SceneObject.Destroy();
    }
}
