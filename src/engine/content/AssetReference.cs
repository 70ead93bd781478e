namespace Quillmar.Engine;

/// <summary>
/// Names an asset without loading it. The content check makes sure that the asset exists. A reference equals only
/// itself, and clones share their original's.
/// </summary>
public sealed class AssetReference(string path)
{
    /// <summary>The asset's path.</summary>
    public string RuntimeKey { get; } = path;

    /// <summary>False for a reference that was left empty.</summary>
    public bool IsValid => RuntimeKey.Length > 0;

    /// <inheritdoc cref="ContentLibrary.Load{T}"/>
    public T Load<T>()
        where T : class => ContentLibrary.Load<T>(RuntimeKey);

    public override string ToString() => RuntimeKey;
}
