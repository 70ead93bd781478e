using Quillmar.Engine;

namespace Quillmar.UI;

public sealed class SetFadeGroupAlphaAction : BaseTimedAction
{
    [Authored] private readonly IFadeGroup _fadeGroup = null!;
    [Authored] private readonly float _alpha = 1;

    /// <summary>Unlike the start of other actions, it shows only once the delay is over.</summary>
    [Authored] private readonly float? _from;

    public override void DoInstantly() => _fadeGroup.SetAlpha(_alpha);

    protected override Tween CreateTween() => _from is { } from
        ? Tween.Value(from, _alpha, Duration, _fadeGroup.SetAlpha).SetLink((EngineObject)_fadeGroup)
        : _fadeGroup.Fade(_alpha, Duration);
}
