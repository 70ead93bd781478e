using System;
using System.Text;
using Quillmar.Engine;
using Quillmar.Testing;

namespace Vesk.Tests.Scenarios;

/// <summary>A change to one shipped content file, laid over it in every run of a scenario's game.</summary>
internal sealed record ContentEdit(string File, string Old, string New)
{
    /// <summary>Starts on the main page, without the first level's lesson, for windows that are looked at there.</summary>
    public static readonly ContentEdit NoFirstLevelTutorial = new(
        "config/TutorialConfig.yaml",
        "  - Level1ItemHardTutorial: {episodeId: Beach, levelId: Beach1, itemId: 1}\n",
        "  []\n");

    /// <summary>Call it inside the game. A text that the shipped file no longer holds fails, rather than change nothing.</summary>
    public void Apply()
    {
        var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile(File)!.ReadBytes());
        if (!shipped.Contains(Old, StringComparison.Ordinal))
            throw new InvalidOperationException($"{File} no longer holds \"{Old}\".");
        TestContent.Add(File, shipped.Replace(Old, New, StringComparison.Ordinal));
    }
}
