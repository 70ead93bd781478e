namespace Quillmar.Engine;

/// <summary>
/// A class or struct that content can write in a form of its own, such as a single word or a list. Cloning shares a
/// value that has no authored fields, and of one that has any it copies only those.
/// </summary>
public interface IShortForm
{
    /// <summary>
    /// Fills this new instance. False means that the node is to be read as a mapping of authored fields.
    /// </summary>
    bool TryRead(ContentNode node, ContentReader reader);
}
