using System;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.Core.MiniGames;

/// <summary>
/// Something on a mini-game that changes one step for each tap, and is transformed after the last. It only asks: the
/// mini-game that listens decides whether a tap plays the next step.
/// </summary>
public sealed class TransformingItem : Element, IClickable
{
    [Authored] private Skeleton _skeleton = null!;
    [Authored] private string _appearAnimationName = "";
    [Authored] private string[] _activeAnimationNames = [];
    [Authored] private string _disappearAnimationName = "";

    private int _currentAnimationIndex;

    public event Action<TransformingItem>? TransformationRequested;

    public bool IsPlayingActiveAnimation { get; private set; }

    public bool IsTransformed { get; private set; }

    public void Initialize()
    {
        (_currentAnimationIndex, IsPlayingActiveAnimation, IsTransformed) = (0, false, false);
        PlayAnimation(_appearAnimationName);
    }

    public void SetTransformed()
    {
        IsTransformed = true;
        PlayAnimation(_disappearAnimationName);
    }

    /// <summary>Null for an empty name or one that the skeleton lacks.</summary>
    public TrackEntry? PlayAnimation(string animationName, bool loop = false, int index = 0) =>
        animationName.Length > 0 && _skeleton.HasAnimation(animationName)
            ? _skeleton.Play(animationName, loop, index)
            : null;

    public void OnClick()
    {
        if (IsTransformed || IsPlayingActiveAnimation || _currentAnimationIndex >= _activeAnimationNames.Length)
            return;

        Log.Raise(TransformationRequested, this);
    }

    /// <summary>Plays the next step, and then the disappearance if that was the last.</summary>
    public async GameTask PlayTransformation()
    {
        if (_currentAnimationIndex >= _activeAnimationNames.Length)
            return;

        // Set before the first wait, so that whoever listens after the one who started it sees it.
        IsPlayingActiveAnimation = true;
        var name = _activeAnimationNames[_currentAnimationIndex];
        if (PlayAnimation(name) is { } entry)
            await entry.PlayAsync();
        else
            Log.Warning($"{Name} has no animation '{name}'.");

        if (++_currentAnimationIndex >= _activeAnimationNames.Length)
            SetTransformed();
        IsPlayingActiveAnimation = false;
    }
}
