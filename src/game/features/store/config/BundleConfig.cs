/*
 * Holds the loot of one bundle, which StoreConfig finds by item id.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class BundleConfig
{
    public ResourceAdjustment[] Loot { get; } = [];
}
