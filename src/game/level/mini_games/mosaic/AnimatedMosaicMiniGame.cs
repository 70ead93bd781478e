/*
 * Adds spawners and one shared animated figure to the mosaic's course of play. The base class
 * calls the overrides: BeforeMerge frees the figure from its group, PlayConnectionEffect plays the
 * animation set for the joined pieces or else a pop, and PlayCompletionAnimation ends the picture.
 * The figure is moved and reparented between groups, so these steps depend on where the one before
 * left it. Hints point at unopened spawners before they turn to the pieces.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.UI;
using Vesk.Utility;

namespace Vesk.Core.MiniGames;

/// <summary>
/// A mosaic dressed with an animated figure: some pieces wait inside spawners that the player taps open, chosen sets
/// of joined pieces turn into an animation of their picture, and the finished mosaic ends with an animation.
/// </summary>
public partial class AnimatedMosaicMiniGame : MosaicMiniGame
{
    private const float FadeDuration = 0.3f;

    [Authored] private MosaicPieceSpawner[] _spawners = [];
    [Authored] private Skeleton _skeleton = null!;
    [Authored] private string _appearAnimationName = "";

    /// <summary>Empty for none: the finished mosaic then clears at once.</summary>
    [Authored] private string _activeAnimationName = "";

    [Authored] private string _disappearAnimationName = "";
    [Authored] private bool _disableDisappearBlending;
    [Authored] private FadeGroup _fadeGroup = null!;
    [Authored] private List<GroupAnimationConfig> _groupAnimationConfigs = [];

    public IReadOnlyList<MosaicPieceSpawner> Spawners => _spawners;

    /// <summary>
    /// Null when the skeleton lacks the animation, so callers have nothing to wait for. Disabling
    /// the blend zeroes both the mix and the delay of the new entry.
    /// </summary>
    public TrackEntry? PlayAnimation(string animationName, bool loop, int trackIndex, bool disableBlend)
    {
        if (!_skeleton.HasAnimation(animationName))
            return null;

        var entry = _skeleton.Play(animationName, loop, trackIndex);
        if (disableBlend)
            (entry.MixDuration, entry.Delay) = (0, 0);
        return entry;
    }

    /// <summary>That of the first set with exactly these ids, in any order.</summary>
    public string? GetAnimationForGroups(List<int> groupIds) => _groupAnimationConfigs
        .FirstOrDefault(config => config.GroupIDs.Count == groupIds.Count && config.GroupIDs.All(groupIds.Contains))
        ?.AnimationName;

    public override async GameTask ShowHint()
    {
        // The first unopened spawner is hinted; the mosaic's own hint comes once all are open.
        if (_spawners.FirstOrDefault(spawner => !spawner.IsItemSpawned) is not { } spawner)
        {
            await base.ShowHint();
            return;
        }

        ShowMaskView(spawner.SceneObject).Forget();
        var done = new CompletionSource();
        spawner.Clicked += OnClicked;
        // A hint ends either here, when it is cut short, or in Finish. Both complete the same
        // source, which succeeds just once, so Finish skips its own clean-up after a cut.
        SetHintEnd(() =>
        {
            spawner.Clicked -= OnClicked;
            ControlUtility.ForbidInteraction(spawner);
            done.TrySetResult();
        });
        PlayHintPointAnimation(spawner);
        ControlUtility.AllowInteraction(spawner);
        await done.Task;

        void OnClicked() => Finish().Forget();

        async GameTask Finish()
        {
            // Taken off before the first wait, so another tap cannot start Finish twice.
            spawner.Clicked -= OnClicked;
            HideHintAnimation();
            await SimpleMaskView.Hide();
            // The second condition lets the wait end if the hint is cut before the piece appears.
            await GameTask.WaitUntil(() => spawner.IsItemSpawned || done.Task.IsCompleted);
            if (done.TrySetResult())
            {
                ControlUtility.ForbidInteraction(spawner);
                SetHintEnd(null);
            }
        }
    }

    protected override void Initialize(MiniGameSaveData? data)
    {
        base.Initialize(data);
        if (IsCompleted)
            return;

        foreach (var spawner in _spawners)
            spawner.Initialize();
        PlayAnimation(_appearAnimationName, loop: false, trackIndex: 0, disableBlend: true);
    }

    protected override void SetCompletedFromSaveState()
    {
        base.SetCompletedFromSaveState();
        foreach (var spawner in _spawners)
            spawner.SetSpawnedState();
        PlayAnimation(_disappearAnimationName, loop: false, trackIndex: 0, disableBlend: _disableDisappearBlending);
    }

    protected override void CompleteGame()
    {
        // The figure is hidden as the last step, after the base class has completed the game.
        base.CompleteGame();
        _skeleton.SceneObject.SetActive(false);
    }

    // The figure may hang under a group that the coming merge destroys.
    protected override void BeforeMerge() => _skeleton.Transform.SetParent(Transform);

    protected override async GameTask PlayConnectionEffect(MosaicPiece piece1, MosaicPiece piece2)
    {
        if (piece1.Group is not { } group || !group.IsAlive())
            return;

        // With the colliders off, the groups cannot be picked up by pointer while the effect
        // plays.
        SetGroupColliders(false);
        // The ids are those of the whole group. If a set lists 2 and 1, joining pieces 1 and 2
        // plays its animation, while a group of 1, 2 and 3 does not match it and pops instead.
        if (GetAnimationForGroups([.. group.GetPieces().Select(piece => piece.Id)]) is { } animation)
        {
            group.FadeOut();
            _skeleton.Transform.Position = group.Transform.Position;
            // As a child of the group, the figure follows when the group is dragged. BeforeMerge
            // has to take it out again.
            _skeleton.Transform.SetParent(group.Transform);
            if (PlayAnimation(animation, loop: false, trackIndex: 0, disableBlend: true) is { } entry)
                await entry.PlayAsync();
        }
        else
            await Pop(piece2);

        SetGroupColliders(true);
    }

    protected override async GameTask PlayCompletionAnimation(MosaicGroup lastGroup)
    {
        if (_activeAnimationName.Length == 0)
            return;

        _skeleton.Transform.Position = lastGroup.Transform.Position;
        var entry = PlayAnimation(_activeAnimationName, loop: false, trackIndex: 0, disableBlend: true);
        // The fade is not waited for and runs beside the animation, whose length alone decides
        // when this method ends.
        _ = _fadeGroup.Fade(0, FadeDuration).SetTarget(SceneObject);
        if (entry is not null)
            await entry.PlayAsync();
    }

    private void SetGroupColliders(bool enabled)
    {
        foreach (var group in Groups)
            group.Collider.Enabled = enabled;
    }
}
