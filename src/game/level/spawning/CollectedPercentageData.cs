using System;

namespace Vesk.Core;

/// <summary>How full the board, or a zone of it, is compared with its fullest.</summary>
[Serializable]
public sealed class CollectedPercentageData
{
    private int _maxItemsCount;
    private int _currentItemsCount;
    private float _percentageLeft;

    public int MaxItemsCount => _maxItemsCount;

    public int CurrentItemsCount => _currentItemsCount;

    /// <summary>From 0 to 1.</summary>
    public float PercentageLeft => _percentageLeft;

    public void OnItemSpawned() => SetCount(_currentItemsCount + 1);

    public void OnItemFound() => SetCount(_currentItemsCount - 1);

    public void UpdateCollectedPercentage() =>
        _percentageLeft = _maxItemsCount > 0 ? (float)_currentItemsCount / _maxItemsCount : 0;

    /// <summary>Keeps the maximum, for a board that is about to be put back item by item.</summary>
    internal void Empty() => SetCount(0);

    private void SetCount(int count)
    {
        (_currentItemsCount, _maxItemsCount) = (count, Math.Max(count, _maxItemsCount));
        UpdateCollectedPercentage();
    }
}
