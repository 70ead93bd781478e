/*
 * Passes on the engine's safe area, read anew at each access.
 */
using Quillmar.Engine;

namespace Quillmar;

public static class ScreenSize
{
    public static Rect SafeArea => Screen.SafeArea;
}
