using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Text.Json.Serialization;

namespace Quillmar.AssetManagement;

/// <summary>A bundle as the catalogue describes it.</summary>
/// <param name="Hash">The SHA-256 of the file, in lower-case hexadecimal.</param>
/// <param name="Assets">The path of each asset, with the name of the engine's class for it.</param>
public sealed record BundleEntry(string Label, string Hash, long Size, IReadOnlyDictionary<string, string> Assets)
{
    /// <summary>On the server and in the cache. Being only a hash, it can lead nowhere else.</summary>
    [JsonIgnore]
    public string FileName => Hash + ".bundle";

    internal bool IsSound => Size > 0 && Hash.Length == 2 * SHA256.HashSizeInBytes && Hash.All(char.IsAsciiHexDigitLower);

    public static BundleEntry Of(string label, byte[] bundle, IReadOnlyDictionary<string, string> assets) =>
        new(label, Convert.ToHexStringLower(SHA256.HashData(bundle)), bundle.Length, assets);

    internal bool Matches(Stream file) =>
        file.Length == Size && Convert.ToHexStringLower(SHA256.HashData(file)) == Hash;
}
