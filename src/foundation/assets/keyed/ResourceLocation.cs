using System;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>One asset, whether it is on the device yet or not. Locations of the same asset are equal.</summary>
public sealed record ResourceLocation
{
    internal ResourceLocation(string path) => PrimaryKey = path;

    /// <summary>The asset's path.</summary>
    public string PrimaryKey { get; }

    /// <summary>A template counts as a <see cref="SceneObject"/>, since loading it gives its root.</summary>
    public Type ResourceType => AssetType == typeof(Template) ? typeof(SceneObject) : AssetType;

    private Type AssetType =>
        ContentLibrary.TypeOf(PrimaryKey) ?? RemoteContent.BundleOf(PrimaryKey)?.TypeOf(PrimaryKey) ?? typeof(Asset);

    public override string ToString() => PrimaryKey;
}
