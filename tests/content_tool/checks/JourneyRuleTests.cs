/*
 * Breaks shipped content on purpose to see that JourneyRule notices. Each case reads a YAML file
 * from the content library, swaps one piece of its text, adds the result through TestContent under
 * the same path, and only then runs the rule. The first theory covers the journey's Puzzle mode,
 * the second the moment at which map, journey and Pond open.
 */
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

        // Single fails on no fault as well as on two, so the edit must trip one check and the rest
        // of the content must pass.
        var fault = Assert.Single(new JourneyRule().Check());

        // The fault is placed in the journey's own layout even when the edit was made in
        // EpisodesConfig.
        Assert.Equal("ui/journey/Journey.yaml", fault.File);
        Assert.Equal(message, fault.Message);
    });

    [Theory]
    [InlineData("config/LocationsConfig", "CompletedLevelsCount >= 13", "Initial", "config/LocationsConfig.yaml",
        "'Pond' opens with the journey: CompletedLevelsCount >= 13.")]
    [InlineData("config/LocationsConfig", ">= 13]", ">= 14]", "config/LocationsConfig.yaml",
        "'Pond' opens with the journey: CompletedLevelsCount >= 13.")]
    [InlineData("config/FeatureUnlockConfig", "  JourneyItem: {featureType", "  Banner: {featureType",
        "config/FeatureUnlockConfig.yaml", "The journey must open when its map is found, and the map be hidden.")]
    [InlineData("config/FeatureUnlockConfig", "Journey FeatureMap]", "Journey FeatureAlbum]",
        "config/FeatureUnlockConfig.yaml", "The journey must open when its map is found, and the map be hidden.")]
    [InlineData("config/FeatureUnlockConfig", "JourneyItem: [CompletedLevelsCount >= 12]", "JourneyItem: [Session >= 3]",
        "config/FeatureUnlockConfig.yaml",
        "The journey's map must be hidden after a number of levels (CompletedLevelsCount >=).")]
    public void The_puzzles_open_at_the_end_of_the_level_in_which_the_journey_does(
        string path, string right, string wrong, string file, string message) => Headless.Run(game =>
    {
        var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile($"{path}.yaml")!.ReadBytes());
        // Replace returns the text unchanged when nothing matches. This stops a case whose wording
        // is gone from the shipped file before it tests unbroken content.
        Assert.Contains(right, shipped);
        TestContent.Add($"{path}.yaml", shipped.Replace(right, wrong));

        var fault = Assert.Single(new JourneyRule().Check());

        Assert.Equal((file, message), (fault.File, fault.Message));
    });
}
