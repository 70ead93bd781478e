using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>
/// A shader and its values, which go by the ids of <see cref="MaterialProperty"/>. Every material has a "_Color".
/// Materials that differ only in colour and blending are drawn together, so a copy for each object costs nothing.
/// </summary>
public sealed class Material : Asset, IAfterLoad
{
    [Authored] private readonly Dictionary<string, float>? _floats;

    private readonly Dictionary<int, Vector4> _values = [];

    public Material()
    {
    }

    public Material(Material original)
    {
        (Name, Shader, Blend, Color) = (original.Name, original.Shader, original.Blend, original.Color);
        _values = new(original._values);
    }

    /// <summary>What a renderer without a material is drawn with.</summary>
    public static Material Default { get; } = new() { Name = "Default" };

    [Authored]
    public Shader Shader { get; init; }

    [Authored]
    public BlendMode Blend { get; init; }

    /// <summary>The value "_Color".</summary>
    [Authored]
    public Color Color { get; set; } = Color.White;

    public bool Has(int property) => property == MaterialProperty.Color || _values.ContainsKey(property);

    public float GetFloat(int property, float fallback = 0) => Has(property) ? GetVector(property).X : fallback;

    public void SetFloat(int property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));

    public Color GetColor(int property) => Color.FromVector(GetVector(property));

    public void SetColor(int property, Color value) => SetVector(property, value.ToVector());

    /// <summary>Zero for a value that the material does not have.</summary>
    public Vector4 GetVector(int property) =>
        property == MaterialProperty.Color ? Color.ToVector() : _values.GetValueOrDefault(property);

    public void SetVector(int property, Vector4 value)
    {
        if (property == MaterialProperty.Color)
            Color = Color.FromVector(value);
        else
            _values[property] = value;
    }

    void IAfterLoad.OnAfterLoad()
    {
        foreach (var (name, value) in _floats ?? [])
        {
            var property = MaterialProperty.Id(name);
            if (!MaterialProperty.IsShaderFloat(property))
                throw new ContentException($"No shader has a float '{name}'.");
            SetFloat(property, value);
        }
    }
}
