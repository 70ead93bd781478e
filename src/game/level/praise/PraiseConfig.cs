/*
 * Lists the streak levels that PraiseSubService climbs one by one, staying on the last once it is
 * reached.
 */
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class PraiseConfig : Record
{
    [Authored] private PraiseComboLevelConfig[] _comboLevelConfigs = [];

    public int TotalLevelsCount => _comboLevelConfigs.Length;

    /// <summary>Levels count from 1.</summary>
    public PraiseComboLevelConfig GetComboLevelConfig(int level) => _comboLevelConfigs[level - 1];
}

[Authored]
public sealed class PraiseComboLevelConfig
{
    public int TimerDurationSeconds { get; }

    /// <summary>
    /// Counts finds after the one that opened the level: with 3, the third find after it earns the
    /// praise and opens the next level.
    /// </summary>
    public int TargetItems { get; }

    public IReadOnlyList<LocalizedString> Texts { get; } = [];
}
