namespace Quillmar.UI;

public partial class Image
{
    public enum Type
    {
        Simple,
        Sliced,
        SlicedFilled,
        Tiled,
        Filled,
    }

    /// <summary>How a filled image is cut.</summary>
    public enum FillMethod
    {
        Horizontal,
        Vertical,
        Radial90,
        Radial180,
        Radial360,
        BothAxis,
    }

    /// <summary>Which way a sliced and filled image grows.</summary>
    public enum FillDirection
    {
        Right,
        Left,
        Up,
        Down,
    }

    public enum OriginHorizontal
    {
        Left,
        Right,
        Center,
    }

    public enum OriginVertical
    {
        Bottom,
        Top,
    }

    public enum Origin90
    {
        BottomLeft,
        TopLeft,
        TopRight,
        BottomRight,
    }

    public enum Origin180
    {
        Bottom,
        Left,
        Top,
        Right,
    }

    public enum Origin360
    {
        Bottom,
        Right,
        Top,
        Left,
    }

    /// <summary>The last two keep the image within the screen, or over all of it. The others do nothing.</summary>
    public enum AspectMode
    {
        None,
        Height,
        Width,
        FitInParent,
        EnvelopeParent,
    }
}
