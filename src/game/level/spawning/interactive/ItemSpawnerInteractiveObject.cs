/*
 * Runs the life of a spawner object from its setup to its last item. SetConfig comes first, then
 * SetData, which either makes the object ready or hides it if the save shows it spent. A tap
 * closes the object, hands out one item and leaves CompleteInteraction to count it and then reopen
 * the object or fade it out. _canInteract and _currentInteractions carry the state between these
 * steps, and the _unloaded token ends their waits when the level goes.
 */
using System;
using System.Threading;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>Hands out an item for each tap, and fades away after the last.</summary>
public sealed partial class ItemSpawnerInteractiveObject : BaseInteractiveObject
{
    private const float FadeDuration = 0.2f;

    [Authored] private InteractiveObjectHighlight _highlight = null!;
    [Authored] private Skeleton _skeleton = null!;
    [Authored] private string _appearAnimationName = "";
    [Authored] private string _idleAnimationName = "";
    [Authored] private string _activeAnimationName = "";
    [Authored] private string _disappearAnimationName = "";
    [Authored] private ParticleSystem? _disappearVfx;
    [Authored] private AssetReference? _activeSound;

    // Cancelled at the unload: the object lives to the end of that frame, by when the next level may have begun.
    private readonly CancellationTokenSource _unloaded = new();
    private ItemSpawnInteractiveConfig _config = null!;
    private int _maxInteractions;
    /// <summary>
    /// Hand-outs completed, starting from the saved number of spawned items.
    /// </summary>
    private int _currentInteractions;
    /// <summary>
    /// The object's own half of CanInteract, the other being the trigger. It is false from a tap
    /// until the object is ready again.
    /// </summary>
    private bool _canInteract;
    private Tween? _highlightTween;

    /// <summary>An item that this object handed out has begun to be collected.</summary>
    public event Action<ItemSpawnerInteractiveObject, ItemView>? ItemCollected;

    public override bool CanInteract => base.CanInteract && _canInteract;

    /// <summary>
    /// With a limit of 3, the counts 0, 1 and 2 still allow a hand-out, and 3 does not.
    /// </summary>
    private bool IsSpent => _currentInteractions >= _maxInteractions;

    /// <summary>Comes before <see cref="SetData"/>.</summary>
    public void SetConfig(ItemSpawnInteractiveConfig config)
    {
        (_config, _maxInteractions) = (config, config.MaxInteractions);
        foreach (var entry in config.SpawnPoints)
        {
            // The points become children of this object, and each keeps the zone from its config
            // for the item that lands there.
            var point = new SceneObject("SpawnPoint").Transform;
            point.Setup(Transform, entry);
            _spawnPoints.Add(new SpawnPointData(point, entry.ZoneID));
        }
    }

    public override void SetData(string id, IGameController gameController, int uniqueID, InteractiveObjectData? data)
    {
        // Creates the trigger, which Unlock below needs.
        base.SetData(id, gameController, uniqueID, data);
        SoundManager.PreloadRemoteSoundIfNotEmpty(_activeSound);
        _currentInteractions = data?.ItemsSpawned ?? 0;
        // An object that has handed out an item had its trigger fired before the save, so it must
        // not wait for the condition again.
        if (_currentInteractions > 0)
            Unlock();

        // A save at the limit, say 3 of 3, skips the idle state and leaves the object hidden.
        if (data is not null && IsSpent)
        {
            PlayAnimation(_disappearAnimationName);
            Hide();
        }
        else
        {
            BecomeReady();
        }

        // Done for a spent object too, since its last items may still lie uncollected.
        if (data is not null)
            PutItemsBack(data.ItemsSpawned - data.ItemsCollected);
        _highlight.ResetShine();
    }

    /// <summary>Makes the object shine until it is tapped.</summary>
    public void EnableHighlight()
    {
        // Two endless tweens would write to the same material, so the old one goes first.
        _highlightTween?.Kill();
        _highlightTween = _highlight.PlayShine();
    }

    public override void Unload()
    {
        base.Unload();
        // Cancels the waits for animations, flight and fade, so that they do not carry on into the
        // next level.
        _unloaded.Cancel();
    }

    protected override void OnCreated() => BecomeReady();

    protected override async GameTask ProcessInteraction()
    {
        // Comes before the first await, so a second tap during the animation finds the object
        // closed.
        SetInteractionState(false);
        _highlightTween?.Kill();
        if (IsSpent)
            return;
        if (_activeSound is not null)
            SoundManager.PlayRemoteSound(_activeSound);
        // Spawn points in the config choose the flight; without them the item is left at the
        // object.
        await (_spawnPoints.Count > 0 ? FlyToSpawnPoint() : HandOutAtBone());
        // Not awaited, so Interacted is raised once the item is out, while the object is still
        // disappearing and closed to taps.
        CompleteInteraction().Forget();
    }

    private async GameTask CompleteInteraction()
    {
        await PlayThrough(_disappearAnimationName);
        // Counted before IsSpent is checked below: with a limit of 3, the third hand-out makes it
        // 3 and leads to the fade.
        _currentInteractions++;
        // Waits until the disappear animation is over, and comes before the appear animation,
        // which should start from the bone's stored pose.
        await RestoreBone();
        if (IsSpent)
        {
            _disappearVfx?.Play();
            await Tween.To(() => _skeleton.Alpha, _skeleton.SetAlpha, 0, FadeDuration).SetTarget(this)
                .ToTask().WithCancellation(_unloaded.Token);
            Hide();
        }
        else
        {
            await PlayThrough(_appearAnimationName);
            // Only now can the object be tapped again.
            BecomeReady();
        }
    }

    private void BecomeReady()
    {
        SetInteractionState(true);
        PlayAnimation(_idleAnimationName, loop: true);
    }

    /// <summary>The items that it handed out are its children, so the object itself stays on.</summary>
    private void Hide()
    {
        SetInteractionState(false);
        _skeleton.Enabled = false;
        _highlight.ResetShine();
        _highlight.Enabled = false;
    }

    /// <summary>
    /// Sets the box and the flag together, so that the box does not take taps that CanInteract
    /// would refuse.
    /// </summary>
    private void SetInteractionState(bool state) => Box.Enabled = _canInteract = state;

    /// <summary>Null if the skeleton has no such animation.</summary>
    private TrackEntry? PlayAnimation(string name, bool loop = false, bool blend = false)
    {
        if (!_skeleton.HasAnimation(name))
            return null;
        var entry = _skeleton.Play(name, loop);
        // Without blending the new animation replaces the old at once. Only the move animation
        // asks to be blended in.
        if (!blend)
            entry.MixDuration = 0;
        return entry;
    }

    /// <summary>
    /// For animations whose end is awaited: a missing one throws here, whereas the idle animation,
    /// played directly, may be absent.
    /// </summary>
    private TrackEntry PlayRequired(string name) =>
        PlayAnimation(name) ?? throw new InvalidOperationException($"{Name} has no animation '{name}'.");

    private GameTask PlayThrough(string name) => PlayRequired(name).PlayAsync().WithCancellation(_unloaded.Token);
}
