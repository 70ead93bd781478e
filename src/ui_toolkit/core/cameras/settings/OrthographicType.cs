/*
 * Decides whether OrthographicPixelsPerMeter or OrthographicSize sets the orthographic scale.
 */
namespace Quillmar.UI;

public enum OrthographicType
{
    PixelsPerMeter,
    OrthographicSize,
}
