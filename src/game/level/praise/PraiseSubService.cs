using System;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>Praises quick finds in a row. Each level of a streak asks for so many items within so much time.</summary>
public sealed class PraiseSubService : CoreGameSubService
{
    private const float PraiseZ = -15.4f;

    private readonly PraiseTextView _praiseTextView;
    private readonly PraiseConfig _praiseConfig = Service.Configs.Require<PraiseConfig>();

    /// <summary>Counts from 1, and is 0 between streaks.</summary>
    private int _currentComboLevel;

    private int _itemsCollected;
    private Timer? _timer;

    public PraiseSubService(PraiseTextView praiseTextView)
    {
        _praiseTextView = praiseTextView;
        praiseTextView.ResetAnimation();
    }

    private ItemFinderSubService Finder => GameController.RequireSubService<ItemFinderSubService>();

    private PraiseComboLevelConfig CurrentComboLevelConfig => _praiseConfig.GetComboLevelConfig(_currentComboLevel);

    private bool IsMagnetInUse =>
        GameController.RequireSubService<BoostersSubService>().GetBooster(ResourceType.MagnetBooster)
            is { UseInProgress: true };

    public override GameTask Preload()
    {
        BreakStreak();
        return GameTask.Completed;
    }

    public override void Start()
    {
        Finder.ItemFoundFlyCompleted.Add(ArrivalStage.Praise, OnItemFound);

        // Behind the loading overlay, so that no find's frame makes a letter of its praise or loads its sound.
        _praiseTextView.PrepareTexts(Enumerable.Range(1, _praiseConfig.TotalLevelsCount)
            .SelectMany(level => _praiseConfig.GetComboLevelConfig(level).Texts, (_, text) => text.Get()));
        _praiseTextView.PrepareSounds();
    }

    public override void Pause() => _timer?.Pause();

    public override void Resume() => _timer?.Resume();

    public override void OnLevelCompleted() => Stop();

    public override void Unload() => Stop();

    // The level's last find is still heard after this, and may earn a praise.
    private void Stop()
    {
        _timer?.Stop();
        Finder.ItemFoundFlyCompleted.Remove(OnItemFound);
    }

    private void OnItemFound(ItemView item)
    {
        if (_currentComboLevel == 0)
        {
            StartNewCombo();
        }
        else if (!IsMagnetInUse && ++_itemsCollected == CurrentComboLevelConfig.TargetItems)
        {
            var text = CurrentComboLevelConfig.Texts.Random()?.Get() ?? "";
            _praiseTextView.PlayAnimation(item.Position.WithZ(PraiseZ), text, _currentComboLevel - 1);
            StartNewCombo();
        }
    }

    private void StartNewCombo()
    {
        _timer?.Stop();
        _itemsCollected = 0;
        _currentComboLevel = Math.Min(_currentComboLevel + 1, _praiseConfig.TotalLevelsCount);
        _timer = new Timer(TimeSpan.FromSeconds(CurrentComboLevelConfig.TimerDurationSeconds));
        _timer.Elapsed += BreakStreak;
        _timer.Start();
    }

    private void BreakStreak()
    {
        _timer?.Stop();
        (_timer, _currentComboLevel, _itemsCollected) = (null, 0, 0);
    }
}
