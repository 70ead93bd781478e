using System.Text;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class JourneyRuleTests
{
    [Theory]
    [InlineData("config/EpisodesConfig", "locationID: Pond", "locationID: Lake", "Puzzle lists 'Lake', which has no view record.")]
    [InlineData("ui/journey/Journey", "    Puzzle: {button", "    Classic: {button", "The journey offers no Puzzle mode.")]
    public void The_journey_opens_on_puzzles_whose_locations_can_be_shown(
        string path, string right, string wrong, string message) => Headless.Run(game =>
    {
        var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile($"{path}.yaml")!.ReadBytes());
        TestContent.Add($"{path}.yaml", shipped.Replace(right, wrong));

        var fault = Assert.Single(new JourneyRule().Check());

        Assert.Equal("ui/journey/Journey.yaml", fault.File);
        Assert.Equal(message, fault.Message);
    });
}
