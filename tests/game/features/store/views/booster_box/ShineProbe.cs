using System.Collections.Generic;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI.StoreViews;

namespace Vesk.Tests.StoreScreens;

/// <summary>An offer with nothing to sell, which notes the times at which it was told to shine.</summary>
public sealed class ShineProbe : BaseStoreGridPanelItem
{
    public List<double> Times { get; } = [];

    public bool Unloaded { get; private set; }

    // The base would look for its buttons, which a probe has none of.
    public override GameTask SetData(StoreCategory category, StoreSlotConfig slotConfig, float topSafeZoneHeight, float bottomSafeZoneHeight)
    {
        Unloaded = false;
        return GameTask.Completed;
    }

    public override void Unload() => Unloaded = true;

    public override void PlayShine() => Times.Add(Time.Elapsed);
}
