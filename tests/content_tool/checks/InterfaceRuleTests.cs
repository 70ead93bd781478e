/*
 * Builds a small interface with the real tool and checks the errors for two lists: the templates
 * of a pool and the windows of a holder. Sound and faulty entries stand side by side, one to a
 * line, so the line in a message tells which entry was refused.
 */
using System;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class InterfaceRuleTests
{
    [Fact]
    public void Wrong_entries_of_a_holder_and_of_the_pool_are_faults_at_their_lines()
    {
        using var shop = new Workshop(
            ("resources/Config/LayerManager.yaml", "type: LayerManager\npage: 8\npopup: 9\nmessageBox: 10"),
            ("Message.yaml", "{layer: 10, Message: {container: .}}"),
            ("MessageBox.yaml", "{layer: 9, MessageBox: }"),
            ("Curtain.yaml", "LoadingScreenTransition:"),
            ("Small.yaml", "{extends: Curtain, scale: 0.5}"),
            ("Loading.yaml", """
                LoadingTransition: {fadeGroup: ., progressbar: ., progressText: Label}
                FadeGroup:
                Image:
                ProgressBar: {progressSprite: .}
                children: {Label: {SdfText: }}
                """),
            ("resources/UI/Recycler.yaml", """
                type: Recycler
                recyclelables:
                  - {template: Curtain}
                  - {template: Small}
                  - {template: Message}
                  - {template: Loading}
                """),
            ("scenes/Main.yaml", """
                children:
                  Messages:
                    Image:
                    WindowsHolder:
                      {layer: 10, fade: ., blocker: ., root: ., pool: ., windows: [
                        Message,
                        Message,
                        Curtain,
                        MessageBox,
                        {path: Message, windowType: Vesk.UI.Popup},
                        {path: Curtain, windowType: BaseMessageBox}]}
                """));

        var faults = shop.RunTool("build").Errors.Replace(": error CONTENT:", "");

        Assert.Collection(
            faults.Split('\n', StringSplitOptions.RemoveEmptyEntries),
            fault => Assert.StartsWith("resources/UI/Recycler.yaml(4) A pooled template must be", fault),
            fault => Assert.StartsWith("resources/UI/Recycler.yaml(5) A pooled template must have", fault),
            fault => Assert.StartsWith("resources/UI/Recycler.yaml(6) The loading overlay needs", fault),
            fault => Assert.Equal("scenes/Main.yaml(7) Message is listed twice.", fault),
            fault => Assert.StartsWith("scenes/Main.yaml(8) 'Curtain' names no window class.", fault),
            fault => Assert.EndsWith("(9) The root of 'MessageBox' must be active and on layer 10.", fault),
            fault => Assert.Equal("scenes/Main.yaml(10) Popup belongs to another family.", fault),
            fault => Assert.Equal("scenes/Main.yaml(11) The root of 'Curtain' has no BaseMessageBox.", fault));
    }
}
