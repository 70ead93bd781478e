/*
 * Takes one line at a time out of the shipped HatDog game and expects MiniGameTemplateRule to
 * answer with a single fault.
 */
using System.Text;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class MiniGameTemplateRuleTests
{
    [Theory]
    [InlineData("  mark: Mark\n", "", "needs a mark")]
    [InlineData("  spawnItemOnStart: true\n", "", "spawns its item at the start")]
    public void A_slip_in_a_shipped_game_is_one_fault(string right, string wrong, string message) => Headless.Run(game =>
    {
        const string File = "locations/beach/games/HatDog.yaml";
        var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile(File)!.ReadBytes());
        // The removed text includes its indentation and line break, so a mere change of layout in
        // the file stops the case here.
        Assert.Contains(right, shipped);
        TestContent.Add(File, shipped.Replace(right, wrong));

        Assert.Contains(message, Assert.Single(new MiniGameTemplateRule().Check()).Message);
    });
}
