/*
 * Fades the overlay's one block of text in and out. A show sets the layer, text and position while
 * the text is transparent, then switches the block on and returns the fade to full alpha; a hide
 * only fades it back to zero. A show with null is what switches the block off.
 */
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.Tutorial.Views;

/// <summary>The overlay's text.</summary>
public sealed class Speech : Component
{
    [Authored] private readonly Transform _contentContainer = null!;
    [Authored] private readonly SdfText _messageText = null!;

    /// <param name="param">Null hides the text.</param>
    public GameTask ShowAsync(Param? param, float duration)
    {
        if (param is null)
        {
            _contentContainer.SceneObject.SetActive(false);
            return GameTask.Completed;
        }

        SceneObject.SetLayer(param.Layer);
        _messageText.Compose(() => Texts.Get(param.Key));
        // Must come before the block is switched on: a text hidden by a show with null may still
        // have its last alpha, and would appear at once.
        _messageText.SetAlpha(0);
        _contentContainer.SetLocalPosition(param.Position);
        _contentContainer.SceneObject.SetActive(true);
        return _messageText.TweenFade(1, duration).ToTask();
    }

    /// <summary>The text stays on, and transparent.</summary>
    public GameTask HideAsync(float duration) => _messageText.TweenFade(0, duration).ToTask();

    public sealed class Param
    {
        public Param(string key, int layer = 8)
            : this(key, Vector2.Zero, layer)
        {
        }

        /// <param name="position">The text block's local x and y.</param>
        public Param(string key, Vector2 position, int layer = 8)
        {
            Key = key;
            Position = position;
            Layer = layer;
        }

        /// <summary>Of the text.</summary>
        public string Key { get; }

        public Vector2 Position { get; }

        public int Layer { get; }
    }
}
