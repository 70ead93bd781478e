/*
 * Tests how YAML templates become scene objects: what a template inherits, changes or removes, how
 * references written as paths turn into objects inside the clone, and how faults are reported.
 * Most tests first call AddKit, which supplies a button and an abstract base to build on, then
 * instantiate or load a template that goes by the name Test. The fault tests also compare the
 * exception from loading with the result of ContentLibrary.Check, so that both tell the same
 * story.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests.Content;

public sealed class TemplateTests
{
    private const string Button = """
        Knob: {turns: 1, face: Face}
        children:
          Face:
        """;

    /// <summary>
    /// Abstract in two ways: the flag forbids making it directly, and Frame is an abstract class
    /// that a template extending this one has to replace, as Dialog does. The path in close leads
    /// to the Knob that kit/Button brings along.
    /// </summary>
    private const string Base = """
        abstract: true
        layer: 9
        Frame: {close: Panel/Close, title: Plain}
        Near.Twin:
        children:
          Shadow:
          Panel:
            position: [1, 2]
            children:
              Close: kit/Button
        """;

    [Fact]
    public void A_template_states_only_its_differences() => Headless.Run(Bare.Game, _ =>
    {
        AddKit();
        var root = TestContent.Instantiate("""
            extends: kit/Base
            Dialog: {title: Settings}
            Near.Twin: remove
            children:
              Shadow: remove
              Panel/Close: {Knob: {turns: 5}, scale: [2, 3], rotation: 400, hidden: true}
              Back: {extends: kit/Button, before: Panel, layer: 3, active: false}
            """);

        // Past the first component only the Dialog is left. It took over the Frame entry, keeping
        // close from the base and replacing title, and Near.Twin was removed.
        var dialog = Assert.IsType<Dialog>(Assert.Single(root.Components.Skip(1)));
        Assert.Equal(["Back", "Panel"], root.Transform.Children.Select(child => child.Name));
        // The layer 9 stated on the base's root reaches down to Close. Back states 3 for itself,
        // and its Face below follows that instead.
        Assert.Equal(("Settings", 5, 9), (dialog.Title, dialog.Close.Turns, dialog.Close.SceneObject.Layer));
        Assert.Equal(new Vector3(1, 2, 0), dialog.Close.Transform.Position);
        Assert.Equal(new Vector3(2, 3, 1), dialog.Close.Transform.LocalScale);
        // The angle is kept as written and not wrapped to 40.
        Assert.Equal(400, dialog.Close.Transform.LocalEulerAngles.Z);
        // Face came from kit/Button, whose own path was just Face; the reference now points at the
        // child within this clone.
        Assert.Equal("Test/Panel/Close/Face", dialog.Close.Face!.Transform.Path);
        Assert.True(dialog.Close.Face.HiddenInHierarchy);

        var back = root.Transform.GetChild(0).RequireComponent<Knob>();
        Assert.Equal(("Test/Back/Face", 1, 3), (back.Face!.Transform.Path, back.Turns, back.Face.Layer));
        Assert.False(back.SceneObject.ActiveSelf);
        Assert.Empty(ContentLibrary.Check());
    });

    [Fact]
    public void References_of_every_form_lead_into_the_clone() => Headless.Run(Bare.Game, _ =>
    {
        AddKit();
        var root = TestContent.Instantiate("""
            Dialog:
              close: .
              knobs: [Pair@a, Pair@b, kit/Button]
              row: kit/Button
              steps: [Rest, Show: {target: Pair}]
              weights: {Pair@b: 7}
              opened:
                - {target: Pair@a, call: Turn, with: 4}
                - {target: ., call: Turns, with: 9}
                - {target: Pair, call: SetActive, with: false}
            Knob:
            children:
              Pair:
                Knob@a: {face: ..}
                Knob@b: {face: .}
            """);
        var dialog = root.RequireComponent<Dialog>();
        var pair = root.Transform.GetChild(0);
        var rowFace = dialog.Row!.Root.Transform.GetChild(0).SceneObject;
        dialog.Opened.Invoke();

        // Each knob is told apart by its face: Pair@a has "..", the root; Pair@b has ".", Pair
        // itself. The kit/Button knob belongs to another asset, and its face is the same object
        // that row's template holds.
        Assert.Equal([root, pair.SceneObject, rowFace], dialog.Knobs.Select(k => k.Face));
        Assert.IsType<Rest>(dialog.Steps[0]);
        Assert.Same(pair, Assert.IsType<Show>(dialog.Steps[1]).Target);
        Assert.Equal(7, dialog.Weights!.Index[dialog.Knobs[1]]);
        // Turn was called with 4 on Pair@a, Pair@b had no call, and the third entry set the Turns
        // property of the root's knob to 9.
        Assert.Equal((4, 0, 9), (dialog.Knobs[0].Turns, dialog.Knobs[1].Turns, dialog.Close.Turns));
        Assert.False(pair.SceneObject.ActiveSelf);
        // The event acted on the clone; the template it was made from still has 0 turns.
        Assert.Equal(0, ContentLibrary.Load<Knob>("Test").Turns);
    });

    [Fact]
    public void A_scene_lists_children_that_need_no_names() => Headless.Run(Bare.Game, _ =>
    {
        AddKit();
        TestContent.Add("scenes/Beach.yaml", """
            children:
              - kit/Button
              - {extends: kit/Button, position: [3, 0]}
              - name: Sheet
                RectTransform: {sizeDelta: [10, 4]}
                children: [{position: [-1, 0], RectTransform: {anchorMin: 1, anchorMax: 1}}]
            """);

        var roots = Scenes.Load("Beach").Roots;

        // Entries without a name take that of the template they extend, and two of the same name
        // may stand side by side.
        Assert.Equal(["Button", "Button", "Sheet"], roots.Select(root => root.Name));
        Assert.Equal(3, roots[1].RequireComponent<Knob>().Face!.Transform.Position.X);
        // Both anchors are at the sheet's top right corner. The sheet is 10 by 4 around the
        // origin, so that corner is (5, 2), and the position of -1 moves the child to (4, 2).
        Assert.Equal(new Vector3(4, 2, 0), roots[2].Transform.GetChild(0).Position);
    });

    /// <summary>
    /// Each row gives a template, the line the error must name, counted from 1 with comment lines
    /// included, and a piece of the message. The file under test is called Test, which is why a
    /// child "Test" is a template inside itself.
    /// </summary>
    [Theory]
    [InlineData("Knob:\n  turn: 1", 2, "no field 'turn'")]
    [InlineData("layer: 1\nNob:", 2, "no Component class 'Nob'")]
    [InlineData("Twin:", 1, "ambiguous")]
    [InlineData("layer: 1\nturns: 1", 2, "no 'turns'")]
    [InlineData("Knob:\n  turns: 1,5", 2, "whole number")]
    [InlineData("Knob:\n  tint: #fff", 2, "needs quotes")]
    [InlineData("Knob:\n  face: Nose", 2, "no child 'Nose'")]
    [InlineData("Knob:\n  face: ../Other", 2, "out of the template")]
    [InlineData("Knob:\nKnob:", 2, "twice")]
    [InlineData("layer: 1\nDialog:", 2, "needs a value for 'close'")]
    [InlineData("Dialog:\n  close: .", 2, "has no Knob")]
    [InlineData("Knob@a:\nKnob@b:\nDialog: {close: .}", 3, "add @a or @b")]
    [InlineData("Dialog:\n  row: kit/Base", 2, "can only be extended")]
    [InlineData("Dialog:\n  settings: kit/Button", 2, "is a Template, not a Settings")]
    [InlineData("Dialog:\n  steps:\n    - Process: {}", 3, "no IStep class")]
    [InlineData("Dialog:\n  opened: {target: ., call: Explode}", 2, "no public 'Explode'")]
    [InlineData("children:\n  Inner: kit/Base", 2, "is abstract")]
    [InlineData("Frame:", 1, "is abstract")]
    [InlineData("layer: 1\nextends: ../kit/Button", 2, "no template")]
    [InlineData("children:\n  Inner: Test", 2, "Test > Test")]
    [InlineData("extends: kit/Base\nchildren:\n  Panel/Clos: {}", 3, "no child 'Clos'")]
    [InlineData("children: [kit/Button, kit/Button]\nKnob: {face: Button}", 2, "several children")]
    [InlineData("layer: 1\nscale: 1: 2", 2, "Broken YAML")]
    [InlineData("layer: 1\nscale: [1, 2\nKnob:", 2, "Broken YAML")]
    [InlineData("type: Settings\nnext: Missing", 2, "no asset 'Missing'")]
    [InlineData("type: Settings\n_type: 1", 2, "one of Left, Right")]
    [InlineData("# Not an asset.\ntype: Knob", 2, "no Asset class")]
    public void A_fault_is_one_error_with_its_place(string yaml, int line, string problem) => Headless.Run(Bare.Game, _ =>
    {
        AddKit();
        // Asking for the base class Asset lets the same call load both templates and records.
        var fault = Assert.Throws<ContentException>(() => TestContent.Load<Asset>(yaml));

        Assert.Contains(problem, fault.Message);
        Assert.StartsWith($"Test.yaml:{line}: ", fault.Message);
        // Loading must not leave further errors behind, so the check finds this one fault, worded
        // the same.
        Assert.Equal(fault.Message, Assert.Single(ContentLibrary.Check()).Message);
    });

    [Fact]
    public void A_cycle_through_several_files_is_reported_once() => Headless.Run(Bare.Game, _ =>
    {
        TestContent.Add("A.yaml", "extends: B");
        TestContent.Add("B.yaml", "layer: 1\nchildren: {Inner: A}");

        // Both files are part of the loop, yet there is one error, placed where the loop closes:
        // B's second line, which names A again.
        Assert.Equal("B.yaml:2: A template extends itself: A > B > A.", Assert.Single(ContentLibrary.Check()).Message);
    });

    private static void AddKit()
    {
        // Base names kit/Button, so the two are added together, before a test loads anything that
        // uses them.
        TestContent.Add("kit/Button.yaml", Button);
        TestContent.Add("kit/Base.yaml", Base);
    }
}
