using Quillmar.Engine;

namespace Quillmar.UI;

[Authored]
public sealed class SceneCameraSettings
{
    public enum ProjectionType
    {
        Orthographic,
        Perspective,
    }

    public enum OrthographicOrigin
    {
        BottomLeft,
        Center,
    }

    public enum OrthographicType
    {
        PixelsPerMeter,
        OrthographicSize,
    }

    internal ProjectionType projection = ProjectionType.Orthographic;

    /// <summary>Half the height of the design area in world units, where the type says so.</summary>
    internal float orthographicSize = 10;

    /// <summary>Design pixels to a world unit, where the type says so.</summary>
    internal float orthographicPixelsPerMeter = 50;

    internal OrthographicOrigin orthographicOrigin = OrthographicOrigin.Center;
    internal OrthographicType orthographicType = OrthographicType.PixelsPerMeter;

    /// <summary>In degrees.</summary>
    internal float fieldOfView = 60;

    /// <summary>The viewport, in fractions of the screen.</summary>
    internal Rect rect = Rect.Unit;
}
