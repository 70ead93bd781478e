using System;
using System.IO;
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>Names a window's template, and its class too, so that the template need not be loaded to learn it.</summary>
public sealed class WindowAssetReference(string path, string? windowType = null) : AssetReference(path)
{
    /// <summary>Needed only where the template is not named after the class.</summary>
    [Authored] private readonly string? _windowType = windowType;

    /// <summary>Null unless exactly one window class has that name.</summary>
    public Type? GetActualType() => ContentLibrary.FindClass<View>(_windowType ?? Path.GetFileName(RuntimeKey));
}
