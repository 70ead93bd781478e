using System;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.Core.MiniGames;

/// <summary>Holds one piece of an animated mosaic out of sight until the player taps it open.</summary>
public class MosaicPieceSpawner : Component, IClickable
{
    [Authored] private Skeleton _skeleton = null!;
    [Authored] private string _appearAnimationName = "";
    [Authored] private string _activeAnimationName = "";
    [Authored] private string _disappearAnimationName = "";
    [Authored] private Transform _targetPosition = null!;
    [Authored] private MosaicPiece _targetObject = null!;

    /// <summary>A tap was taken, and the piece is on its way out.</summary>
    public event Action? Clicked;

    public bool IsPlayingActiveAnimation { get; private set; }

    public bool IsItemSpawned { get; private set; }

    public MosaicPiece TargetObject => _targetObject;

    /// <summary>Where the piece's group is put when it comes out.</summary>
    public Transform TargetPosition => _targetPosition;

    /// <summary>The piece's group exists by now; it stays switched off until the piece comes out.</summary>
    public void Initialize()
    {
        IsPlayingActiveAnimation = IsItemSpawned = false;
        _targetObject.Group?.SceneObject.SetActive(false);
        PlayAnimation(_appearAnimationName, loop: false, trackIndex: 0);
    }

    public TrackEntry? PlayAnimation(string animationName, bool loop, int trackIndex) =>
        _skeleton.HasAnimation(animationName) ? _skeleton.Play(animationName, loop, trackIndex) : null;

    public virtual void OnClick()
    {
        if (IsItemSpawned || IsPlayingActiveAnimation)
            return;

        Log.Raise(Clicked);
        Release().Forget();
    }

    public void SetSpawnedState()
    {
        IsItemSpawned = true;
        PlayAnimation(_disappearAnimationName, loop: false, trackIndex: 0);
    }

    private async GameTask Release()
    {
        IsPlayingActiveAnimation = true;
        if (PlayAnimation(_activeAnimationName, loop: false, trackIndex: 0) is { } entry)
            await entry.PlayAsync();

        if (_targetObject.Group is { } group)
        {
            group.Transform.Position = _targetPosition.Position;
            group.SceneObject.SetActive(true);
        }

        SetSpawnedState();
        IsPlayingActiveAnimation = false;
    }
}
