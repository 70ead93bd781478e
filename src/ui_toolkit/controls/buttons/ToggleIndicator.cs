using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>The knob of a <see cref="Toggle"/>.</summary>
public class ToggleIndicator : Element
{
    [Authored] private readonly Sprite? _onStateSpriteName;
    [Authored] private readonly Sprite? _offStateSpriteName;

    private Image? _sprite;

    /// <summary>The knob's width, in the toggle's own units.</summary>
    [Authored]
    public float SizeX { get; set; }

    /// <summary>Chooses the sprite of the image on the same object, provided that both sprites are given.</summary>
    public bool ActiveState
    {
        get;
        set
        {
            field = value;
            _sprite ??= GetComponent<Image>();
            if (_onStateSpriteName is not null && _offStateSpriteName is not null)
                _sprite?.Sprite = value ? _onStateSpriteName : _offStateSpriteName;
        }
    }

    /// <summary>Puts the knob at rest, in the state of that side.</summary>
    public void MoveTo(float x)
    {
        Transform.SetLocalPosition(x: x);
        ActiveState = x >= 0;
    }

    /// <summary>Slides the knob within the toggle, and leaves its state alone.</summary>
    public void SetPosition(Toggle toggle, float x) =>
        Transform.SetLocalPosition(x: Maths.Clamp(x, toggle.LeftBorder, toggle.RightBorder));
}
