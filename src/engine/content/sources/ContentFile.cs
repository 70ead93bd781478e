/*
 * Pairs a name with the source that opens it, and reads it whole as bytes or YAML.
 */
using System.IO;

namespace Quillmar.Engine;

/// <param name="Name">Relative to the content root, with its extension.</param>
public sealed record ContentFile(IContentSource Source, string Name)
{
    public Stream Open() => Source.Open(Name);

    public byte[] ReadBytes()
    {
        using var stream = Open();
        using var bytes = new MemoryStream(stream.CanSeek ? (int)stream.Length : 0);
        stream.CopyTo(bytes);
        // A stream of known length fills the buffer exactly, so it is returned without a second
        // copy.
        return bytes.Length == bytes.Capacity ? bytes.GetBuffer() : bytes.ToArray();
    }

    public ContentNode ReadYaml()
    {
        using var text = new StreamReader(Open());
        return ContentNode.Parse(text, Name);
    }
}
