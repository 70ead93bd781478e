using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>Where a reward lands.</summary>
public interface IRewardTargetable
{
    Transform RewardsTargetTransform { get; }

    /// <summary>Raises the amount that it shows.</summary>
    GameTask AdjustAsync(int rewardQuantity);

    /// <summary>Comes up onto the layer of the flight.</summary>
    void Show(int layer);

    void OnMoveRewardComplete();

    void OnFirstItemFlightComplete();

    void OnItemFlightComplete();

    void OnAllItemsFlightComplete();
}
