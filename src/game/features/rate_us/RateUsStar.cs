using System;
using System.Globalization;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>One star of the rating row. Whichever is clicked, the row lights up to it.</summary>
public sealed class RateUsStar : Component, IClickable
{
    [Authored] private readonly SdfText _number = null!;
    [Authored] private readonly StateHandler _selectedState = null!;
    [Authored] private readonly StateHandler _notSelectedState = null!;

    public event Action<RateUsStar>? Clicked;

    /// <summary>From 0, left to right.</summary>
    public int Index { get; private set; }

    public void SetData(int index)
    {
        Index = index;
        _number.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        _notSelectedState.ApplyInstantly();
    }

    public Sequence PlaySelectedState() => _selectedState.PlayApplyAnimation();

    public void OnClick() => Clicked?.Invoke(this);
}
