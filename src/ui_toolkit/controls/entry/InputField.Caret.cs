using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

public partial class InputField
{
    /// <summary>Seconds for which the caret is on, and then off.</summary>
    [Authored] private readonly float _caretTickTime = 0.3f;

    [Authored] private readonly Vector2 _caretOffset;

    private double _caretChangedAt;

    /// <summary>
    /// Placed in the space of <see cref="Text"/>: its child, or a sibling when the text is at their origin.
    /// </summary>
    [Authored]
    public Transform? Caret { get; private set; }

    private Renderer? CaretRenderer => field ??= Caret?.GetComponent<Renderer>();

    private bool IsCaretVisible
    {
        get;
        set
        {
            (field, _caretChangedAt) = (value, Time.RealElapsed);
            Caret?.SceneObject.SetActive(value);
            if (value)
                SetCaretPosition();
        }
    }

    private void Blink()
    {
        if (Time.RealElapsed - _caretChangedAt >= _caretTickTime)
            IsCaretVisible = !IsCaretVisible;
    }

    private void SetCaretPosition()
    {
        if (Caret is null)
            return;

        Caret.LocalScale = new Vector3(Text.FactorSize);
        var half = CaretRenderer?.Bounds.Extents ?? Vector3.Zero;
        var end = Text.GetTextEndPosition();
        var y = string.IsNullOrEmpty(Text.Value)
            ? Text.Transform.LocalPosition.Y + (Text.Size.Y - 2 * half.Y) * (0.5f - _textAnchor.Shares().Y)
            : end.Y + _caretOffset.Y;
        Caret.SetLocalPosition(end.X + half.X * Text.FontScale + _caretOffset.X, y);
    }
}
