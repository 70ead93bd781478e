using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// Shows and sets the position of the list on its parent object. With an adaptive handle it hides while everything
/// fits. Like any slider it counts upwards, so beside a vertical list it is turned by 180 degrees.
/// </summary>
public class ScrollBar : BaseSlider
{
    private ListView? _listView;
    private float _oldNormalisedPosition;

    public override Vector2 Size => Box.Size;

    public override Vector2 ActiveSize => Size - (Handle?.Size ?? Vector2.Zero);

    protected override void OnCreated()
    {
        _listView = Parent?.GetComponent<ListView>();
        _listView?.Items.Changed += OnListChanged;
        OnListChanged();
    }

    protected override void OnLateUpdate()
    {
        if (_listView?.ContainerNormalizedPosition is not { } position
            || Maths.Approximately(position, _oldNormalisedPosition))
        {
            return;
        }

        Value = _oldNormalisedPosition = position;
    }

    protected override void OnDestroyed() => _listView?.Items.Changed -= OnListChanged;

    protected override float ValueOnChange(float value)
    {
        value = Maths.Clamp01(value);
        if (Handle is not null)
        {
            UpdateHandle(value);
            _listView?.SetContainerNormalizedPosition(value);
        }

        return value;
    }

    private void OnListChanged()
    {
        if (_listView is null || Handle is not { AdaptiveSize: true })
            return;

        var (content, track) = (_listView.ContentLength, Size[Axis]);
        SceneObject.SetActive(content > track);
        Handle.UpdateSize(content > track ? track / content * track : track, Type);
        UpdateHandle(Value);
    }
}
