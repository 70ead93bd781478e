using System.Numerics;
using Quillmar.AssetManagement;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>The toolkit's settings.</summary>
public sealed class Config : Record
{
    /// <summary>The folder within the resources that holds the toolkit's records.</summary>
    public const string ResourcesPath = "UI";

    public const string FileName = "Config";

    private static Config? _instance;

    [Authored] private readonly LayerWrapper[] _lazyCameraLayers = [];
    [Authored] private readonly bool _allowOneFrameClick;
    [Authored] private readonly Vector2 _maxScreenSize;

    public static Config Instance => _instance ??= ResourceRecords.FindOrCreate<Config>($"{ResourcesPath}/{FileName}");

    /// <summary>Whether a press and release within one frame is a click.</summary>
    public static bool AllowOneFrameClick => Instance._allowOneFrameClick;

    /// <summary>
    /// The largest area that anchors and collider scalers use, in world units. 0 on an axis is no limit.
    /// </summary>
    public static Vector2 MaxScreenSize => Instance._maxScreenSize;

    /// <summary>Whether the layer's camera draws only while something requests it.</summary>
    public static bool IsLazyCamera(int layer)
    {
        foreach (var lazy in Instance._lazyCameraLayers)
        {
            if (lazy.Layer == layer)
                return true;
        }

        return false;
    }

    [Authored]
    public struct LayerWrapper
    {
        public int Layer;
    }
}
