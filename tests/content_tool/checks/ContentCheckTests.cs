using System.Text;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.ContentTool.Tests;

/// <summary>The whole check, loading and every rule, on the shipped content with one slip in it.</summary>
public sealed class ContentCheckTests
{
    [Theory]
    // A level that cannot be read is not also missing from its episode, its tutorial or the pacing of the first levels.
    [InlineData("levels/Beach1", "\nitems:", "\nitemz:", "levels/Beach1.yaml", 6, "LevelPlan has no field 'itemz'.")]
    [InlineData("levels/Beach3", "locationID: Beach", "locationID: Beech", "levels/Beach3.yaml", 3, "'Beech' at 0, 0 has no template.")]
    // Nor does a record that cannot be read make every level that it serves wrong.
    [InlineData("config/ItemsConfig", "Crab: {tags: Creature}", "Crab: {tag: Creature}", "config/ItemsConfig.yaml", 19, "ItemConfig has no field 'tag'.")]
    [InlineData("config/LocationsConfig", "gameMode: Classic", "gameMod: Classic", "config/LocationsConfig.yaml", 3, "LocationConfig has no field 'gameMod'.")]
    // A plan is told at the line of the thing that hands out the item.
    [InlineData("levels/Beach3", "gives: Coconut", "gives: Coconat", "levels/Beach3.yaml", 19, "'Coconat' lacks its rules")]
    [InlineData("levels/Beach3", "resultItemID: Sunglasses", "resultItemID: Sunglass", "levels/Beach3.yaml", 25, "'Sunglass' lacks")]
    [InlineData("levels/Beach3", "RubberDuck: [in the grass", "RubberDucky: [in the grass", "levels/Beach3.yaml", 14, "'RubberDucky' lacks")]
    [InlineData("levels/Beach4", "ItemsCollected 6", "ItemsCollected 21", "levels/Beach4.yaml", 21, "'Pouch' waits for 21 finds")]
    // Neither the other languages nor the rest of the popup's texts suffer for the one that English lacks.
    [InlineData("texts/en/Wheel", "  Title: Wheel of Fortune\n", "", "ui/popups/WheelOfFortunePopup.yaml", 19, "There is no English text 'WheelOfFortunePopup/Title'.")]
    public void One_slip_is_one_error_at_its_line(string path, string right, string wrong, string file, int line, string message) =>
        Headless.Run(game =>
        {
            var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile($"{path}.yaml")!.ReadBytes());
            Assert.Contains(right, shipped);
            TestContent.Add($"{path}.yaml", shipped.Replace(right, wrong));
            ContentRule.SourceFolder = Folders.Usual.Source;

            var fault = Assert.Single(ContentCheck.Faults());
            Assert.Equal((file, line), (fault.File, fault.Line));
            Assert.StartsWith(message, fault.Message);
        });
}
