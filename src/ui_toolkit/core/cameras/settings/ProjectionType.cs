/*
 * Selects the camera's projection, which SceneCameraSettings defaults to Orthographic.
 */
namespace Quillmar.UI;

public enum ProjectionType
{
    Orthographic,
    Perspective,
}
