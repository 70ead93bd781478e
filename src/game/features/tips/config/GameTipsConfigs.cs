/*
 * Stores a page of tips per GameTipsType; a type without an entry gives null, which the caller has
 * to handle.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class GameTipsConfigs : Record
{
    [Authored] private SerializedDictionary<GameTipsType, GameTipsViewConfig> _viewConfigs = [];

    public GameTipsViewConfig? GetViewConfig(GameTipsType type) => _viewConfigs.GetValueOrDefault(type);
}
