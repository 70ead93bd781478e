/*
 * Lists a category's slots and the feature that locks it, which counts only while LockedByFeature
 * is set.
 */
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class CategoryConfig
{
    public bool LockedByFeature { get; }

    public FeatureType LockedFeature { get; }

    public IReadOnlyList<StoreSlotConfig> Slots { get; } = [];
}
