/*
 * Checks how skeleton data is read, extended, skinned and drawn, and how faults in it are
 * reported. Create registers the sprites and the Chest data as test content, then instantiates a
 * template with the given fields. SquareLoader turns each sprite file into a square whose side is
 * the file's byte, so the widths that the recording graphics collect tell which sprites were drawn
 * and in what order. Faults are checked by their file, line and wording.
 */
using System;
using System.Linq;
using System.Numerics;
using System.Runtime.CompilerServices;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests.Skeletons;

public class SkeletonDataTests
{
    // Each sprite is a square, and is told from the others by its side.
    private const string Chest = """
        type: SkeletonData
        skin: wood
        bones:
          lid: {parent: box, sprite: lid, at: [0, 2]}
          box: {sprite: box}
          glow: {parent: lid, sprite: shared/glow, alpha: 0, color: "#f00"}
        animations:
          open: {lid: {sprite: {0.5: lidOpen, 1: ~}}, glow: {alpha: 1}, box: {alpha: 0.4}}
        """;

    [Theory]
    [InlineData("data: Chest", "1 2")]
    [InlineData("data: Chest, skin: wood/*_blue", "5 2")]
    [InlineData("data: Chest, skin: wood/*_blue, sprites: {box: gold/box}", "5 6")]
    [InlineData("data: {extends: Chest, skin: gold, bones: {lid: {order: 1}, lock: {sprite: lidOpen}}}", "6 3 1")]
    [InlineData("data: Chest, color: '#fff0'", "")]
    public void Skins_and_extensions_choose_the_sprites_and_their_order(string fields, string sides) =>
        RecordingGraphics.Run((game, graphics) =>
        {
            Stage.AddCamera();
            Create(fields);
            game.Step();
            Assert.Equal(sides, string.Join(' ', graphics.Areas.Select(area => area.Width)));
        });

    /// <summary>
    /// The lid's joint is 2 above the skeleton, which stands at y 1, so the lid's centre is at 3,
    /// or at 1 when it stays in place. The bounds reach up to the lid's top at y + 0.5 or the box's
    /// top at 2, whichever is higher.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void A_sprite_lies_on_its_joint_or_stays_in_place(bool inPlace, float y) => RecordingGraphics.Run((game, graphics) =>
    {
        Stage.AddCamera();
        var skeleton = Create($"data: {{extends: Chest, inPlace: {inPlace}}}");
        skeleton.Transform.Position = new Vector3(4, 1, 0);
        game.Step();
        Near.Equal(new Vector2(4, y), graphics.Areas[0].Center);
        Assert.Equal(MathF.Max(y + 0.5f, 2), skeleton.Bounds.Max.Y);
    });

    [Fact]
    public void Sprites_swap_and_alpha_passes_down_the_bones() => RecordingGraphics.Run((game, graphics) =>
    {
        Stage.AddCamera();
        var skeleton = Create("data: Chest, animation: open, loop: false");
        skeleton.Alpha = 0.5f;

        game.StepSeconds(0.75f);
        Assert.Equal([3, 2, 4], graphics.Areas.Select(area => area.Width));
        // The glow hangs from the lid and the lid from the box, so its alpha is 0.5 of the
        // skeleton times 0.4 of the box, 0.2 or 51 of 255. The red channel is multiplied by alpha
        // as well.
        Assert.Equal(new Color32(51, 0, 0, 51), graphics.Vertices[^1].Color);
        game.StepSeconds(1);
        // The lid has no sprite from second 1 on, but the glow below it in the tree is still
        // drawn.
        Assert.Equal([2, 4], graphics.Areas.Select(area => area.Width));
    });

    [Fact]
    public void Playing_and_mixing_allocate_nothing() => RecordingGraphics.Run((game, graphics) =>
    {
        Stage.AddCamera();
        graphics.IsRecording = false;
        // A mix of 99 seconds keeps both animations blending through the whole measurement, and
        // the loop of 0.1 seconds raises its event and completion many times within it.
        var skeleton = Create(
            "data: {extends: Chest, mix: 99, animations: {rock: {lid: {rotate: {0.1: 9}}, events: {0: tick}}}}");
        skeleton.Play("open", loop: true);
        game.Step();
        skeleton.Play("rock", loop: true).Completed += _ => { };
        // Runs the same span once unmeasured, so that one-off costs of the first calls do not
        // count.
        game.StepSeconds(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.StepSeconds(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    [Theory]
    [InlineData("extends: Test", "does not extend this one")]
    [InlineData("bones: {a: {parent: b}, b: {parent: a}}", "hangs from itself")]
    [InlineData("bones: {a: {parent: b}}", "no bone 'b'")]
    [InlineData("bones: {a: {sprite: lid}}", "no sprite 'lid'")]
    [InlineData("animations: {a: {b: {x: 1}}}", "no bone 'b'")]
    [InlineData("animations: {a: {after: a}}", "written above")]
    [InlineData("animations: {a: {events: {1: b, 0.5: c}}}", "must rise")]
    [InlineData("animations: {a: {length: 1, events: {2: b}}}", "beyond its length")]
    [InlineData("animations: {a: {b: {x: 1, move: 2}}}\nbones: {b: }", "already has keys")]
    [InlineData("animations: {a: {b: {x: {1: 2 Outback}}}}\nbones: {b: }", "'Outback'")]
    public void A_fault_names_its_line(string yaml, string problem) => Headless.Run(game =>
    {
        var fault = Assert.Throws<ContentException>(() => TestContent.Load<SkeletonData>($"type: SkeletonData\n{yaml}"));
        Assert.Contains(problem, fault.Problem);
        Assert.Equal(("Test.yaml", 2), (fault.File, fault.Line));
    });

    /// <summary>
    /// Chest.yaml is valid by itself, so the fault must name the template that asks for the missing
    /// name.
    /// </summary>
    [Theory]
    [InlineData("animation: shut")]
    [InlineData("skin: silver")]
    [InlineData("sprites: {lock: gold/box}")]
    [InlineData("events: {click: {target: ., call: SetActive, with: false}}")]
    public void A_name_that_the_skeleton_lacks_is_a_fault_of_the_template(string field) => Headless.Run(game =>
        Assert.Equal("Test.yaml", Assert.Throws<ContentException>(() => Create($"data: Chest, {field}")).File));

    [Fact]
    public void A_skin_that_no_skeleton_shows_any_more_lets_go_of_its_sprites() => RecordingGraphics.Run((game, graphics) =>
    {
        Stage.AddCamera();
        // Uses the same Chest data and outlives the other skeleton, so the gold sprite must be let
        // go even while its data is in use.
        var kept = Create("data: Chest");
        var skin = ShowAndDestroy(game, "data: Chest, skin: gold");
        game.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second pass collects what was only waiting for its finalizer in the first.
        GC.Collect();

        Assert.False(skin.TryGetTarget(out _));
        Assert.True(kept.SceneObject.IsAlive());
    });

    /// <summary>
    /// Not inlined, so that no local of this method can linger in the test's own stack frame and
    /// keep the sprite alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Sprite> ShowAndDestroy(HeadlessGame game, string fields)
    {
        TestContent.Add("Other.yaml", $"Skeleton: {{{fields}}}");
        var skeleton = ContentLibrary.Borrow<Template>("Other").Instantiate();
        game.Step();
        skeleton.Destroy();
        return new WeakReference<Sprite>(ContentLibrary.Borrow<Sprite>("gold/box"));
    }

    private static Skeleton Create(string fields)
    {
        string[] sprites = ["wood/lid", "wood/box", "wood/lidOpen", "shared/glow", "wood/lid_blue", "gold/box"];
        // Sides count from 1 in the order of the array: wood/lid is 1, wood/box 2, wood/lidOpen 3,
        // shared/glow 4, wood/lid_blue 5 and gold/box 6. The expected widths in the tests depend
        // on this order.
        foreach (var (index, path) in sprites.Index())
            TestContent.Add($"{path}.square", [(byte)(index + 1)]);
        TestContent.Add("Chest.yaml", Chest);
        return TestContent.Instantiate($"Skeleton: {{{fields}}}").RequireComponent<Skeleton>();
    }

    private sealed class SquareLoader : AssetLoader
    {
        public override string Extension => ".square";

        public override Type TypeOf(ContentFile file, string path) => typeof(Sprite);

        public override Asset Load(ContentFile file, string path) =>
            new Sprite(Texture.White, pixelsPerUnit: 1, size: new Vector2(file.ReadBytes()[0]));
    }
}
