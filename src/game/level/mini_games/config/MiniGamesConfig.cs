/*
 * Maps mini-game IDs to their templates; a lookup may give null, which MiniGamesSubService.Preload
 * turns into an exception.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class MiniGamesConfig : Record
{
    [Authored] private SerializedDictionary<string, AssetReference> _miniGameTemplateReferences = [];

    public IReadOnlyDictionary<string, AssetReference> MiniGameTemplateReferences => _miniGameTemplateReferences;

    public AssetReference? GetMiniGameTemplateReference(string? id) => _miniGameTemplateReferences.Find(id);
}
