using System.Collections.Generic;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>A word of praise that pops up, the grander the higher its grade.</summary>
public sealed class PraiseTextView : Component
{
    private const float MaxX = 6;
    private const int FireworksGrade = 2;

    [Authored] private readonly Transform _container = null!;
    [Authored] private readonly Transform _scaleTextContaienr = null!;
    [Authored] private readonly SdfText _text = null!;

    /// <summary>The tilt on the right half of the screen, which the left half mirrors.</summary>
    [Authored] private readonly float _angle;

    [Authored] private readonly float _fadeInDuration;
    [Authored] private readonly float _interval;
    [Authored] private readonly float _fadeOutDuration;
    [Authored] private readonly float _scaleAnimDuration;
    [Authored] private readonly Curve _scaleContainerCurve = null!;
    [Authored] private readonly Curve _scaleTextCurve = null!;
    [Authored] private readonly Curve _rotationCurve = null!;

    /// <summary>One for each level of a streak.</summary>
    [Authored] private readonly List<PraiseEffects> _gradesVfx = [];

    [Authored] private readonly Transform _fireworksContainer = null!;
    [Authored] private readonly LoopedSystemsView _greatestIdleVfx = null!;

    private Sequence? _sequence;

    /// <summary>Makes ahead the letters of the praises that it may show.</summary>
    public void PrepareTexts(IEnumerable<string> texts) => SdfText.PrepareCharacters(string.Concat(texts), _text.Weight);

    /// <summary>Loads ahead the sound of each grade, which the first praise of that grade would otherwise wait for.</summary>
    public void PrepareSounds()
    {
        foreach (var effects in _gradesVfx)
            SoundManager.PreloadRemoteSoundIfNotEmpty(effects.Sound);
    }

    /// <summary>Takes the place of a praise that is still showing.</summary>
    public void PlayAnimation(Vector3 position, string text, int grade)
    {
        var effects = _gradesVfx[grade];
        ResetAnimation();
        _text.Text = text;
        _scaleTextContaienr.LocalScale = new Vector3(effects.TextScale);
        Transform.Position = position with { X = Maths.Clamp(position.X, -MaxX, MaxX) };
        _container.LocalEulerAngles = _fireworksContainer.LocalEulerAngles =
            new Vector3(0, 0, position.X > 0 ? _angle : -_angle);

        _sequence = new Sequence().SetupLink(SceneObject)
            .AppendCallback(Appear)
            .Append(FadeText(1, _fadeInDuration).SetEase(Ease.OutCirc))
            .AppendInterval(_interval)
            .AppendCallback(() => effects.FinalVfx.Play())
            .Append(FadeText(0, _fadeOutDuration))
            .Insert(0, Tween.Value(0, 1, _scaleAnimDuration, Pose));

        void Appear()
        {
            effects.IdleVfx?.Play();
            SoundManager.PlayRemoteSoundIfNotEmpty(effects.Sound);
            if (grade == FireworksGrade)
                _greatestIdleVfx.PlayLoopedEffects();
        }
    }

    public void ResetAnimation()
    {
        _sequence?.Kill();
        _container.LocalScale = _text.Transform.LocalScale = _text.Transform.LocalEulerAngles = Vector3.Zero;
        _text.Alpha = 0;
    }

    private Tween<float> FadeText(float alpha, float duration) =>
        Tween.To(() => _text.Alpha, _text.SetAlpha, alpha, duration);

    private void Pose(float progress)
    {
        _container.LocalScale = new Vector3(_scaleContainerCurve.Evaluate(progress));
        _text.Transform.LocalScale = new Vector3(_scaleTextCurve.Evaluate(progress));
        _text.Transform.LocalEulerAngles = new Vector3(0, 0, _rotationCurve.Evaluate(progress));
    }

    [Authored]
    public sealed class PraiseEffects
    {
        public float TextScale { get; } = 1;

        /// <summary>Played as the text appears.</summary>
        public ParticleSystem? IdleVfx { get; }

        /// <summary>Played as it starts to fade.</summary>
        public ParticleSystem FinalVfx { get; } = null!;

        public AssetReference? Sound { get; }
    }
}
