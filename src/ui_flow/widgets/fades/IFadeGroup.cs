using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Parts whose alpha is set or faded as one. Implemented by components, which a fade is linked to.</summary>
public interface IFadeGroup
{
    void SetAlpha(float value);

    /// <summary>Each part fades from its own alpha, and nested groups fade all of theirs.</summary>
    Tween Fade(float endValue, float duration);
}
