using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>Names a record and its class. Written as a path alone, the class is the file's name.</summary>
public sealed class ConfigAssetReference(string path) : AssetReference(path)
{
    private static readonly Dictionary<string, Type> RecordClasses = typeof(ConfigAssetReference).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Record)))
        .ToDictionary(type => type.Name);

    [Authored] private string? _configType;

    public Type? GetActualType() =>
        RecordClasses.GetValueOrDefault(_configType ?? RuntimeKey[(RuntimeKey.LastIndexOf('/') + 1)..]);
}
