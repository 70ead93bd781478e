using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Draws a text's shadow, or one of the copies that make up its outline.</summary>
public sealed class TextEffectObject : MeshObject
{
    public static TextEffectObject Create(Text text, string name) =>
        new SceneObject(name, text.Transform).AddComponent<TextEffectObject>();

    public void SetMesh(Mesh mesh, Material material, Texture? texture) =>
        (MeshRenderer.Mesh, MeshRenderer.SharedMaterial, MeshRenderer.Texture) = (mesh, material, texture);
}
