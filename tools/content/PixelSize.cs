/*
 * Carries the screen size that ToolHost passes to the engine.
 */
namespace Vesk.ContentTool;

internal readonly record struct PixelSize(int Width, int Height);
