using Quillmar.Engine;

namespace Vesk;

/// <summary>Lets a bound event set one number of a sprite's own material.</summary>
[Authored]
public sealed class SpriteRendererMaterialHandler : Component
{
    private readonly SpriteRenderer _spriteRenderer = null!;
    private readonly string _changeValueName = null!;
    private readonly float _initValue;

    public void ChangeMaterialFloatValue(float value) =>
        _spriteRenderer.Material.SetFloat(MaterialProperty.Id(_changeValueName), value);

    public void ResetFloat() => ChangeMaterialFloatValue(_initValue);
}
