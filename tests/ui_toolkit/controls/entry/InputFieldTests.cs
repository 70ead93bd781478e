/*
 * Checks the text field from the click that starts typing to the press or key that ends it,
 * including its length limit and its caret. Add builds a field with a value text, a placeholder
 * and a caret, and Type feeds text and steps a frame. Input.WantsText tells the tests whether some
 * field still holds the keyboard.
 */
using System.Collections.Generic;
using Quillmar.Engine;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class InputFieldTests
{
    [Fact]
    public void Typing_lasts_from_a_click_to_a_press_elsewhere() => UiStage.Run(stage =>
    {
        // The mask changes only what is displayed: the listeners hear "1" while the text shows "1
        // kg".
        var field = Add(stage, "textMask: '{0} kg'");
        var heard = new List<string>();
        field.ValueChanged += heard.Add;
        field.EditEnded += value => heard.Add($"end {value}");
        // Typed before any click, so it goes nowhere and the placeholder stays.
        Type(stage, "early");
        Assert.True(field.Placeholder.Enabled);

        stage.Click(0, 0);
        Assert.Equal((true, false), (Input.WantsText, field.Placeholder.Enabled));
        Type(stage, "12");
        stage.Game.Press(Key.Backspace);
        stage.Click(0, 0);
        // The field reaches only 1.5 up, so this press is outside and ends the edit. The next one
        // must not report a second end.
        stage.Click(0, 9);
        stage.Click(0, 9);
        Type(stage, "late");

        Assert.Equal(["12", "1", "end 1"], heard);
        Assert.Equal(("1 kg", false), (field.Text.Value, Input.WantsText));
    });

    [Fact]
    public void Enter_escape_and_the_end_of_the_field_give_the_keyboard_back() => UiStage.Run(stage =>
    {
        var field = Add(stage);
        foreach (var key in new[] { Key.Enter, Key.Escape })
        {
            stage.Click(0, 0);
            stage.Game.Press(key);
            Assert.Equal((false, false, true), (field.IsActive, Input.WantsText, field.Placeholder.Enabled));
        }

        stage.Click(0, 0);
        // Destroyed in the middle of typing, the field must still give up the keyboard.
        field.SceneObject.Destroy();
        stage.Game.Step();
        Assert.False(Input.WantsText);
    });

    [Fact]
    public void The_limit_and_backspace_never_split_a_character() => UiStage.Run(stage =>
    {
        var field = Add(stage, "maxCharacters: 4");
        stage.Click(0, 0);
        // An emoji takes two chars. The letter and the first emoji make 3; the second would make
        // 5, over the limit of 4, so it is left out whole instead of being cut in half.
        Type(stage, "a😀😀");
        Assert.Equal("a😀", field.Value);

        stage.Game.Press(Key.Backspace);
        // Eight characters exceed the limit, so the assignment is refused and logged, not
        // shortened, and the value stays "a".
        field.Value = "too long";

        Assert.Equal("a", field.Value);
        Assert.Contains(stage.Game.Logged, entry => entry.Message == "Text length more than maximum characters");
    });

    [Fact]
    public void The_caret_blinks_behind_the_text() => UiStage.Run(stage =>
    {
        var field = Add(stage);
        var caret = field.Caret!.SceneObject;
        Assert.False(caret.ActiveSelf);

        stage.Click(0, 0);
        // The field's left edge is at -5 and the caret is 0.2 wide, which puts its centre at -4.9.
        // Its height of 1 below the top edge at 1.5 gives 1.
        Assert.Equal((-4.9f, 1), (float.Round(caret.Transform.Position.X, 2), caret.Transform.Position.Y));

        Type(stage, "Hello");
        Assert.Equal(field.Text.RenderBounds.Max.X, caret.Transform.Position.X, 0.3);
        // The caret is visible after typing, so the first third of a second hides it and the
        // second shows it again.
        foreach (var isShown in new[] { false, true })
        {
            stage.Game.StepSeconds(0.33f);
            Assert.Equal(isShown, caret.ActiveSelf);
        }

        field.OnEntryComplete();
        Assert.False(caret.ActiveSelf);
    });

    private static void Type(UiStage stage, string text)
    {
        InputFeed.Text(text);
        // Fed text is taken up only when a frame is stepped.
        stage.Game.Step();
    }

    /// <summary>
    /// Three braces mark an insertion here, so the single braces of the template, and those of a
    /// mask, stay as they are. With no extra fields a trailing comma remains, which YAML allows.
    /// </summary>
    private static InputField Add(UiStage stage, string fields = "") => stage.Add<InputField>($$$"""
        BoxCollider2D: {size: [10, 3]}
        InputField: {text: Value, placeholder: Hint, caret: Caret, {{{fields}}}}
        children:
          Value: {Text: {size: [10, 3]}}
          Hint: {Text: {value: Name}}
          Caret: {Image: {size: [0.2, 1]}}
        """);
}
