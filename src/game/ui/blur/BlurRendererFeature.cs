/*
 * Feeds the authored BlurSettings to a ScreenBlur that is listed in Drawing.Blurs from OnEnabled
 * to OnDisabled. Setting Value passes the settings on at once, which lets BlurWindowHolder tween
 * the strength.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>While it is enabled, it blurs what the cameras of its layers have drawn.</summary>
public sealed class BlurRendererFeature : Component
{
    [Authored] private readonly BlurSettings _settings = new();

    private readonly ScreenBlur _blur = new();

    /// <inheritdoc cref="BlurSettings.Value"/>
    public float Value
    {
        get => _settings.Value;
        set
        {
            _settings.Value = value;
            UpdateBlurSettings();
        }
    }

    public BlurSettings GetBlurSettings() => _settings;

    protected override void OnEnabled()
    {
        // Fills in the blur before it is listed, so it starts with the current settings.
        UpdateBlurSettings();
        Drawing.Blurs.Add(_blur);
    }

    protected override void OnDisabled() => Drawing.Blurs.Remove(_blur);

    private void UpdateBlurSettings()
    {
        // Strength scales both axes: blurs of 4 and 2 at 0.5 give an Amount of 2 and 1.
        _blur.Amount = new Vector2(_settings.HorizontalBlur, _settings.VerticalBlur) * _settings.Value;
        _blur.Iterations = _settings.BlurIterations;
        _blur.TargetLayers = _settings.TargetLayers;
    }
}
