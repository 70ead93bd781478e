using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A text's kind of picture under any parent, for a caller that owns it and shows it by hand.</summary>
public sealed class Quad(TextInfo textInfo, Transform parent) : IDisposable
{
    private TextInfo _textInfo = textInfo;
    private TextQuadObject _picture = TextQuadObject.Create(parent, textInfo);

    public Color Color
    {
        get => _picture.Color;
        set => _picture.Color = value;
    }

    public MeshRenderer MeshRenderer => _picture.MeshRenderer;

    /// <summary>Replaces its object with an empty one.</summary>
    public void CreateSceneObject(Transform newParent)
    {
        Destroy();
        _picture = TextQuadObject.Create(newParent, _textInfo);
    }

    public void Rebuild(in TextInfo info, Color color, Vector3 offset)
    {
        _textInfo = info;
        Rebuild(color, offset);
    }

    public void Rebuild(Color color, Vector3 offset)
    {
        if (_picture.IsAlive())
            _picture.Rebuild(_textInfo, color, offset);
        else
            Log.Error("The quad's scene object is missing");
    }

    public void SetVisible(bool isVisible) => MeshRenderer.Enabled = isVisible;

    public void Destroy() => _picture.Destroy();

    void IDisposable.Dispose() => Destroy();
}
