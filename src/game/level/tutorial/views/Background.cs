/*
 * Fades a coloured sprite in and out behind the tutorial overlay. ShowAsync takes layer, colour
 * and on/off state from a Param and returns a task for the fade; a null or disabled Param switches
 * the renderer off and returns a completed task instead.
 */
using Quillmar;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.Tutorial.Views;

/// <summary>Dims everything behind the tutorial's overlay.</summary>
public sealed class Background : Component
{
    [Authored] private readonly SpriteRenderer _spriteRenderer = null!;

    /// <param name="param">Null hides the background.</param>
    public GameTask ShowAsync(Param? param, float duration)
    {
        if (param is null)
            return Disable();

        SceneObject.SetLayer(param.Layer);
        if (!param.IsEnabled)
            return Disable();

        _spriteRenderer.Color = param.Color;
        // Setting the colour also set its alpha, so it is cleared here for the fade to start from
        // nothing.
        _spriteRenderer.SetAlpha(0);
        _spriteRenderer.Enabled = true;
        // The colour's own alpha is the target: the default background ends at 200 / 255, about
        // 0.78, not fully opaque.
        return _spriteRenderer.TweenFade(param.Color.A, duration).SetEase(Ease.Linear).ToTask();
    }

    /// <summary>The renderer stays enabled, and transparent.</summary>
    public GameTask HideAsync(float duration) => _spriteRenderer.TweenFade(0, duration).ToTask();

    private GameTask Disable()
    {
        _spriteRenderer.Enabled = false;
        return GameTask.Completed;
    }

    public sealed class Param
    {
        /// <summary>Black, at 200 of 255.</summary>
        public Param(bool isEnabled, int layer = 8)
            : this(isEnabled, new Color(0, 0, 0, 200 / 255f), layer)
        {
        }

        public Param(bool isEnabled, Color color, int layer = 8)
        {
            IsEnabled = isEnabled;
            Layer = layer;
            Color = color;
        }

        public bool IsEnabled { get; }

        public int Layer { get; }

        public Color Color { get; }
    }
}
