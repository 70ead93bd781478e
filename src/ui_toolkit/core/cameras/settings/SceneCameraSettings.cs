using Quillmar.Engine;

namespace Quillmar.UI;

[Authored]
public sealed class SceneCameraSettings
{
    public ProjectionType Projection { get; set; } = ProjectionType.Orthographic;

    /// <summary>Half the height of the design area in world units, where the type says so.</summary>
    public float OrthographicSize { get; set; } = 10;

    /// <summary>Design pixels to a world unit, where the type says so.</summary>
    public float OrthographicPixelsPerMeter { get; set; } = 50;

    public OrthographicOrigin OrthographicOrigin { get; set; } = OrthographicOrigin.Center;

    public OrthographicType OrthographicType { get; set; } = OrthographicType.PixelsPerMeter;

    /// <summary>In degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The viewport, in fractions of the screen.</summary>
    public Rect Rect { get; set; } = Rect.Unit;
}
