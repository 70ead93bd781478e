/*
 * Counts real time watched, and swaps the parts shown during the countdown for those shown after
 * it. Whoever shows the panel reads HasEarnedReward once it is closed.
 */
using System;
using System.Globalization;
using Quillmar.Engine;

namespace PellowSdk.Local;

/// <summary>A full-screen advertisement with a countdown. Its template decides whether it can be left early.</summary>
public sealed class AdPanel : AdOverlay
{
    [Authored] private readonly float _seconds;
    [Authored] private readonly bool _isRewarded;
    [Authored] private readonly SdfText _countdown = null!;
    [Authored] private readonly SceneObject[] _whileCounting = [];
    [Authored] private readonly SceneObject[] _afterwards = [];

    private float _watched;
    /// <summary>
    /// No countdown gives -1, so the first Refresh always sets the text and the parts.
    /// </summary>
    private int _shownSeconds = -1;

    public bool HasEarnedReward => _isRewarded && _watched >= _seconds;

    protected override void OnEnabled() => Refresh();

    protected override void OnUpdate()
    {
        if (!Application.IsPaused)
            _watched += Time.RealDelta;
        Refresh();
    }

    private void Refresh()
    {
        // Rounded up, so 0 appears only when the full time is watched: 4.2 of 5 seconds still
        // shows 1.
        var left = (int)MathF.Ceiling(MathF.Max(_seconds - _watched, 0));
        if (left == _shownSeconds)
            return;

        _shownSeconds = left;
        _countdown.Text = left.ToString(CultureInfo.InvariantCulture);
        foreach (var part in _whileCounting)
            part.SetActive(left > 0);
        foreach (var part in _afterwards)
            part.SetActive(left == 0);
    }
}
