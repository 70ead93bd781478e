/*
 * Selects the origin of an orthographic view, which SceneCameraSettings defaults to Center.
 */
namespace Quillmar.UI;

public enum OrthographicOrigin
{
    BottomLeft,
    Center,
}
