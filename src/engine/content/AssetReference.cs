namespace Quillmar.Engine;

/// <summary>
/// Names an asset without loading it. The content check makes sure that the asset exists. A reference equals only
/// itself, and clones share their original's. A subclass with fields of its own is written as a mapping with a
/// <c>path</c>.
/// </summary>
public class AssetReference(string path) : IShortForm
{
    [Authored] private string _path = path;

    /// <summary>The asset's path.</summary>
    public string RuntimeKey => _path;

    /// <summary>False for a reference that was left empty.</summary>
    public bool IsValid => RuntimeKey.Length > 0;

    /// <inheritdoc cref="ContentLibrary.Load{T}"/>
    public T Load<T>()
        where T : class => ContentLibrary.Load<T>(RuntimeKey);

    public override string ToString() => RuntimeKey;

    public virtual bool TryRead(ContentNode node, ContentReader reader)
    {
        _path = node.IsScalar ? node.Text : node["path"]?.Text ?? "";
        if (reader.IsChecking && IsValid && !ContentLibrary.Exists(_path))
            throw ContentLibrary.Missing(_path);
        return node.IsScalar;
    }
}
