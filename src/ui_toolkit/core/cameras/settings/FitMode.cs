/*
 * Chooses between placing the design area by OffsetPixels and centring it.
 */
namespace Quillmar.UI;

public enum FitMode
{
    Constant,
    Center,
}
