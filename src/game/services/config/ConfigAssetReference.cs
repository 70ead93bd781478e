using System;
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>Names a record and its class. Written as a path alone, the class is the file's name.</summary>
public sealed class ConfigAssetReference(string path) : AssetReference(path)
{
    [Authored] private string? _configType;

    public Type? GetActualType() =>
        ContentLibrary.FindClass<Record>(_configType ?? RuntimeKey[(RuntimeKey.LastIndexOf('/') + 1)..]);
}
