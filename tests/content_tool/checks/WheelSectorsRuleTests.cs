/*
 * Checks that the wheel's popup and its config agree, by altering one of the two and expecting a
 * single fault from WheelSectorsRule.
 */
using System.Text;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class WheelSectorsRuleTests
{
    private const string Popup = "ui/popups/WheelOfFortunePopup.yaml";

    /// <summary>
    /// Swapping sectors 1 and 2 misplaces both, yet only the first is reported. Changing the sign
    /// of x moves sector 3 to the other side of the wheel.
    /// </summary>
    [Theory]
    [InlineData("config/WheelOfFortuneConfig.yaml", "sectionsAmount: 8", "sectionsAmount: 6", "6 sections, and this 8")]
    [InlineData(Popup, "Disk/Sector1, Frame/Wheel/Disk/Sector2", "Disk/Sector2, Frame/Wheel/Disk/Sector1", "Sector 1 does not lie")]
    [InlineData(Popup, "Sector3: {extends: ui/wheel/Sector, position: [3.712, -3.712]", "Sector3: {extends: ui/wheel/Sector, position: [-3.712, -3.712]", "Sector 3 does not lie")]
    public void The_popup_needs_a_sector_for_each_section_clockwise_from_the_pointer(
        string file, string right, string wrong, string message) => Headless.Run(game =>
    {
        var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile(file)!.ReadBytes());
        Assert.Contains(right, shipped);
        TestContent.Add(file, shipped.Replace(right, wrong));

        var fault = Assert.Single(new WheelSectorsRule().Check());

        // The popup is named even when the section count in the config was what changed.
        Assert.Equal(Popup, fault.File);
        Assert.Contains(message, fault.Message);
    });
}
