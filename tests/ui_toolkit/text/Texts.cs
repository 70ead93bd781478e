/*
 * Sets up texts with a known set of colours, gradients, presets and one picture, and reads back
 * the characters they show. The definitions are registered before the text is created, so its tags
 * can find them.
 */
using System.Linq;
using Quillmar.Testing;

namespace Quillmar.UI.Tests;

internal static class Texts
{
    /// <summary>A rich text in a roomy box, unless the fields state a size.</summary>
    public static Text AddText(this UiStage stage, string value, string fields = "")
    {
        TestContent.Add("resources/Text/TextData.yaml", """
            type: TextData
            colors: [{name: blue, color: "#00008080"}]
            gradients:
              - {name: fade, gradient: '#000, #fff', direction: Vertical, gradientSpread: 0.5}
              - {name: moving, gradient: '#000, #fff', animated: true}
            presets:
              - {name: big, scale: 2, color: "#0f0", isShadow: true, shadow: {},
                 isOutline: true, outline: {offset: 0.3}}
            """);
        TextData.AddRuntimeQuad("icon", new QuadData { Sprite = Pictures.Packed() });
        // The search is case-sensitive, so a field such as fontSize does not count as a size.
        var size = fields.Contains("size:") ? "" : "size: 50, ";
        var text = stage.Add<Text>($"Text: {{richText: true, {size}{fields}}}");
        // Set directly rather than through the YAML, so tags, quotes and line breaks need no
        // escaping.
        text.Value = value;
        return text;
    }

    public static string Shown(this Text text) =>
        string.Concat(text.Characters.ToArray().Select(info => info.Character));
}
