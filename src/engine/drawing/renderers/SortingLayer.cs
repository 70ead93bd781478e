namespace Quillmar.Engine;

/// <summary>The coarsest order within a camera: later layers are drawn over earlier ones.</summary>
public enum SortingLayer
{
    Background = -1,
    Default,
    Foreground,
    Overlay,
}
