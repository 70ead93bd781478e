namespace Quillmar.Engine;

/// <summary>
/// A component, such as a text, that knows how much room it needs. Rows and columns give it that room.
/// </summary>
public interface IPreferredSize
{
    float PreferredWidth { get; }

    /// <summary>At the present width.</summary>
    float PreferredHeight { get; }
}
