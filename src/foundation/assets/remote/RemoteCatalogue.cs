using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;

namespace Quillmar.AssetManagement;

/// <summary>
/// What a content server holds. A packed game ships with a copy, and the server may have a newer one.
/// </summary>
public sealed record RemoteCatalogue(IReadOnlyList<BundleEntry> Bundles)
{
    /// <summary>Its name on the server, and in the base content.</summary>
    public const string FileName = "bundles.json";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, Json);

    /// <exception cref="InvalidDataException">It is not a sound catalogue.</exception>
    internal static RemoteCatalogue Parse(byte[] bytes)
    {
        try
        {
            return JsonSerializer.Deserialize<RemoteCatalogue>(bytes, Json) is { } catalogue
                && catalogue.Bundles.All(bundle => bundle is { IsSound: true })
                    ? catalogue
                    : throw new InvalidDataException("The catalogue lists a bundle without a proper hash and size.");
        }
        catch (JsonException cause)
        {
            throw new InvalidDataException($"The catalogue cannot be read: {cause.Message}", cause);
        }
    }
}
