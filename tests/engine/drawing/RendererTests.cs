/*
 * Checks the values that renderers draw with: a sprite's corners and texture coordinates, a mesh's
 * limits and bounds, and the materials that objects share or own. Each test runs inside
 * Headless.Run and reads its results without stepping a frame.
 */
using System;
using System.Numerics;
using Quillmar.Testing;
using Xunit;
using static Quillmar.Testing.Stage;

namespace Quillmar.Engine.Tests;

public class RendererTests
{
    [Fact]
    public void A_trimmed_sprite_keeps_its_size_pivot_and_border() => Headless.Run(_ =>
    {
        var sprite = new Sprite(
            new Texture(new TextureLayout(100, 100)),
            new PixelRegion(10, 20, 30, 10),
            pivot: new Vector2(0.25f, 0),
            pixelsPerUnit: 10,
            border: new Insets(10, 4, 10, 10),
            padding: new Insets(4, 2, 6, 8));

        // Padding counts towards the size: 4 + 30 + 6 by 2 + 10 + 8. The pivot lies 0.25 * 40 = 10
        // pixels in, so the first corner is at (4 - 10) / 10 and 2 / 10.
        Assert.Equal(new Vector2(40, 20), sprite.Size);
        Near.Equal(new Vector2(-0.6f, 0.2f), sprite.Vertices[0]);
        Near.Equal(new Vector2(2.4f, 1.2f), sprite.Vertices[2]);
        // The region counts rows from the top, texture coordinates from the bottom: 1 - (20 + 10)
        // / 100 is 0.7. The border is measured from the untrimmed edge, so 10 - 4 = 6 pixels of it
        // remain on the left, giving 0.16.
        Near.Equal(new Vector2(0.1f, 0.7f), sprite.OuterUv.Min);
        Near.Equal(new Vector2(0.16f, 0.72f), sprite.InnerUv.Min);
        Near.Equal(new Vector2(0.36f, 0.78f), sprite.InnerUv.Max);

        var renderer = AddSprite(x: 10);
        renderer.SceneObject.SetActive(false);
        (renderer.Sprite, renderer.FlipX, renderer.Transform.LocalScale) = (sprite, true, new Vector3(2));
        // Bounds cover the untrimmed size, also while the object is inactive. Across, -1 to 3
        // flips to -3 to 1, doubles and moves by 10: 4 to 12.
        Near.Equal(new Vector3(4, 0, 0), renderer.Bounds.Min);
        Near.Equal(new Vector3(12, 4, 0), renderer.Bounds.Max);
    });

    [Fact]
    public void A_mesh_refuses_too_many_vertices_and_stray_indices() => Headless.Run(_ =>
    {
        var mesh = new Mesh();
        mesh.Set(new Vertex[65000], [0, 1, 64999]);
        Assert.Throws<ArgumentException>(() => mesh.Set(new Vertex[65001], []));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.Set(new Vertex[3], [0, 1, 3]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.Set([], [0, 0, 0]));
        // Nothing of the 65000 vertices set first is left after the refused calls.
        Assert.Equal(0, mesh.VertexCount);
    });

    [Fact]
    public void A_mesh_is_measured_unless_it_was_given_bounds() => Headless.Run(_ =>
    {
        var renderer = AddQuad(2, 2);
        var mesh = renderer.Mesh!;
        Assert.Equal(new Vector3(1, 1, 0), renderer.Bounds.Max);
        // Writing through EditVertices is enough to have the bounds measured again.
        mesh.EditVertices()[0].Position = new Vector3(5, 0, 0);
        Assert.Equal(new Vector3(5, 1, 0), renderer.Bounds.Max);
        // Given bounds win over the vertex at 5, until Clear drops them as well.
        mesh.Bounds = Bounds.FromRect(Rect.Unit);
        Assert.Equal(new Vector3(1, 1, 0), renderer.Bounds.Max);
        mesh.Clear();
        Assert.Equal(default, renderer.Bounds);
    });

    [Fact]
    public void Material_values_set_on_one_object_reach_no_other() => Headless.Run(_ =>
    {
        var shared = TestContent.Load<Material>("""
            type: Material
            shader: Shine
            color: "#f00"
            floats: { _HighlightWidth: 0.25 }
            """);
        var renderer = AddSprite();
        renderer.SharedMaterial = shared;
        // Reading Material gives the renderer its own copy, which SharedMaterial returns from then
        // on. The clone is made after that and still has the shared one.
        renderer.Material.SetFloat(MaterialProperty.Id("_HighlightOffset"), 1);
        var clone = SceneObject.Instantiate(renderer);

        var own = renderer.SharedMaterial;
        Assert.Equal((Shader.Shine, new Color(1, 0, 0)), (own.Shader, own.GetColor(MaterialProperty.Id("_Color"))));
        Assert.Equal((0.25f, 1f), (own.GetFloat(MaterialProperty.HighlightWidth), own.GetFloat(MaterialProperty.HighlightOffset)));
        Assert.False(shared.Has(MaterialProperty.HighlightOffset));
        Assert.Same(shared, clone.SharedMaterial);
    });

    [Fact]
    public void A_misspelt_material_value_is_a_content_error() => Headless.Run(_ =>
    {
        var error = Assert.Throws<ContentException>(() => TestContent.Load<Material>("type: Material\nfloats: { _Greyscale: 1 }"));
        Assert.Contains("Test.yaml", error.Message);
    });
}
