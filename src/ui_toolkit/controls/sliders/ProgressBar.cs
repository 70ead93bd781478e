using System;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Shows a value from 0 to 1 as the fill of an image.</summary>
public class ProgressBar : Element
{
    /// <summary>Carries the value as it was given, before the image limits it.</summary>
    public event Action<float>? Changed;

    [Authored]
    public Image ProgressSprite { get; private set; } = null!;

    public float Value
    {
        get => ProgressSprite.FillAmount;
        set
        {
            ProgressSprite.FillAmount = value;
            Changed?.Invoke(value);
        }
    }
}
