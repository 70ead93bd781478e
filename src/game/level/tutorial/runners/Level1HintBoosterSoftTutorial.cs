using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Tutorial.Views;
using Vesk.UI;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Tutorial;

/// <summary>
/// Keeps the hint, pointer and magnet buttons off every level page until the player has found a few items in one
/// level, then gives them back and has the player use a hint, which it pays back.
/// </summary>
public sealed class Level1HintBoosterSoftTutorial : SoftTutorialRunner
{
    private static readonly ResourceType[] Boosters =
        [ResourceType.HintBooster, ResourceType.PointerBooster, ResourceType.MagnetBooster];

    [Authored] private readonly int _itemsAmount;

    // One per item in flight: several can fly at once, and the level can be left while they do.
    private readonly Dictionary<ItemView, CompletionSource> _collectCompletionSources = [];
    private ItemFinderSubService? _finder;

    /// <summary>Enough items were found for it, in a level that its page has not yet opened for.</summary>
    private bool _isDue;

    public Level1HintBoosterSoftTutorial() => Queue = new(
        new ToggleZoom(false),
        new DoAction(() => HintBoosterButton = GetBoosterButton(ResourceType.HintBooster)),
        new WaitDelay(TimeSpan.FromSeconds(0.3)),
        new ToggleSceneObject(() => HintBoosterButton?.SceneObject, true),
        new ToggleSceneObject(() => GetBoosterButton(ResourceType.PointerBooster).SceneObject, true),
        new ToggleSceneObject(() => GetBoosterButton(ResourceType.MagnetBooster).SceneObject, true),
        new WaitDelayFrames(1),
        new ShowViews(new TutorialViews.Param(
            false,
            () => new Background.Param(true, LevelLayers.Interface),
            () => new Speech.Param(
                "Tutorial/Message/Level1HintBoosterHardTutorial/Speech2", SpeechAbove(FoundButton),
                LevelLayers.Interface),
            () => new Views.Mask.Param(
                LevelLayers.Interface, Level1ItemHardTutorial.Highlight(FoundButton.Transform.Position)),
            () => new Hand.Param(
                new Hand.PointParam(FoundButton.Transform.Position.XY()), LevelLayers.Interface))),
        new AllowInteraction(() => HintBoosterButton),
        new WaitForButtonClick(() => HintBoosterButton),
        new DoAction(() => Service.Data.Resources.Adjust(ResourceType.HintBooster, 1, Source.FreeTutorialHint, true)),
        new ForbidInteraction(() => HintBoosterButton),
        new HideViews(),
        new ToggleZoom(true));

    /// <summary>From the button's middle to the text's, so that the text stays clear of it.</summary>
    private const float SpeechClearance = 5.5f;

    /// <summary>How many finds in one level start it.</summary>
    public int ItemsAmount => _itemsAmount;

    private static BoosterButton? HintBoosterButton { get; set; }

    private static BoosterButton FoundButton => Required(HintBoosterButton, "hint booster button");

    protected override TutorialStepsQueue Queue { get; }

    protected override void OnPrepared()
    {
        Page.OpenStarted += OnPageOpenStarted;
        Page.OpenCompleted += OnPageOpenCompleted;
    }

    // In a narrow window the buttons stand on the footer, higher than the text's own place.
    private static Vector2 SpeechAbove(BoosterButton button) =>
        new(0, MathF.Max(-10.2f, button.Transform.Position.Y + SpeechClearance));

    // The board takes taps once the page's show ends, while the location's title still plays, so the buttons go and
    // the finds count from the show's start.
    private void OnPageOpenStarted(Page page)
    {
        if (page is not CoreGamePage)
            return;

        foreach (var type in Boosters)
            GetBoosterButton(type).SceneObject.SetActive(false);

        Listen(false);
        _finder = Services.Require<CoreGameService>().RequireSubService<ItemFinderSubService>();
        Listen(true);
    }

    // A start that the title held back comes now.
    private void OnPageOpenCompleted(Page page)
    {
        if (page is CoreGamePage && _isDue)
            TryStart();
    }

    private void Listen(bool on)
    {
        if (_finder is null)
            return;

        _finder.ItemCollectStarted -= OnItemCollectStarted;
        _finder.ItemFoundFlyCompleted.Remove(ItemFoundFlyCompleted);
        if (!on)
            return;

        _finder.ItemCollectStarted += OnItemCollectStarted;
        _finder.ItemFoundFlyCompleted.Add(ArrivalStage.Tutorial, ItemFoundFlyCompleted);
    }

    private void OnItemCollectStarted(ItemView item) => BlockWhileFlying(item).Forget();

    // An item that never arrives, because its level was left, is destroyed all the same.
    private async GameTask BlockWhileFlying(ItemView item)
    {
        var arrived = _collectCompletionSources[item] = new CompletionSource();
        using var blocker = new BlockerScope(LevelLayers.Interface);
        try
        {
            await GameTask.WhenAny(arrived.Task, GameTask.WaitWhile(() => item.IsAlive()));
        }
        finally
        {
            _collectCompletionSources.Remove(item);
        }
    }

    private void ItemFoundFlyCompleted(ItemView item)
    {
        if (_collectCompletionSources.GetValueOrDefault(item) is { } arrived)
            arrived.TrySetResult();

        var found = Services.Require<CoreGameService>().RequireSubService<LevelProgressObserveSubService>();
        if (found.GlobalItemsCollectedAmount >= _itemsAmount)
            TryStart();
    }

    /// <summary>
    /// Starts while the level page is open and its level still in play. A find during the location's title waits for
    /// the page to open; the level's last find, which its victory follows, leaves it to the next level.
    /// </summary>
    private void TryStart()
    {
        var level = Services.Require<CoreGameService>();
        _isDue = !level.RequireSubService<LevelTargetsSubService>().IsLevelCompleted;
        if (!_isDue || !PageManager.RequirePage<CoreGamePage>().IsInteractable)
            return;

        Page.OpenStarted -= OnPageOpenStarted;
        Page.OpenCompleted -= OnPageOpenCompleted;
        Listen(false);
        Start();
    }
}
