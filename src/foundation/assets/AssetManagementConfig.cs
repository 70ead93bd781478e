using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>Which labels come first, which come later, and which stand for tiers of quality.</summary>
public sealed class AssetManagementConfig : Record
{
    [Authored] private LabelReference? _loadInitiallyLabel;
    [Authored] private LabelReference[] _loadInBackgroundLabels = [];
    [Authored] private bool _useAssetTiering;
    [Authored] private LabelReference[] _assetTierLabels = [];
    [Authored] private string[] _tieredAssetAddresses = [];
    [Authored] private float? _timeoutSeconds;

    public static AssetManagementConfig Instance =>
        field ??= ResourceRecords.FindOrCreate<AssetManagementConfig>(ResourcePath);

    public static LabelReference? LoadInitiallyLabel => Instance._loadInitiallyLabel;

    public static IReadOnlyList<LabelReference> LoadInBackgroundLabels => Instance._loadInBackgroundLabels;

    private const string ResourcePath = "AssetManagement/AssetManagementConfig";

    /// <summary>How long a download may stall, where the content says so; it may also have no record at all.</summary>
    public static float? TimeoutSeconds => ContentLibrary.FindResource<AssetManagementConfig>(ResourcePath)?._timeoutSeconds;

    public static bool UseAssetTiering => Instance._useAssetTiering;

    public static IReadOnlyList<LabelReference> AssetTierLabels => Instance._assetTierLabels;

    public static string? CurrentTierLabel { get; set; }

    public static void SetCurrentTier(int tierIndex) => CurrentTierLabel = AssetTierLabels[tierIndex].Label;

    public static bool IsAssetTiered(string assetAddress) => Instance._tieredAssetAddresses.Contains(assetAddress);
}
