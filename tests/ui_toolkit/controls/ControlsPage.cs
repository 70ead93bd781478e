/*
 * Builds the gallery's page of controls on a stage and connects the controls to each other, so
 * that tests can work them with the pointer alone. The constructor does all the filling and
 * wiring; afterwards a test fetches controls by path through Get and reads the clicked rows from
 * Taken.
 */
using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar.UI.Tests;

/// <summary>The gallery's page of controls, filled and wired as a window's code would do it.</summary>
internal sealed class ControlsPage
{
    private readonly SceneObject _root;

    public ControlsPage(UiStage stage)
    {
        // The template adds to the page what only these tests define. The three choices match the
        // three words given to the menu below.
        _root = stage.Add("""
            extends: pages/Controls
            children:
              Star: {Sticker: }
              Menu: {WordMenu: {exposedMenuItem: ./Current, listView: ./Choices}}
              Menu/Current: {WordItem: }
              Menu/Choices/Rows:
                children:
                  - &choice {extends: controls/Button, Image: {color: "#35607A"}, WordItem: }
                  - *choice
                  - *choice
            """);

        var list = Get<ListView>("List");
        for (var i = 1; i <= 200; i++)
        {
            // Row 100 goes in through AddFloating under the caption "Floating", which leaves 199
            // ordinary rows.
            var isMine = i == 100;
            var row = Make("Row", isMine ? "Floating" : $"Row {i}");
            row.GetComponentInChildren<BaseButton>()!.Click += () => Taken.Add(row.Name);
            if (isMine)
                list.AddFloating(row);
            else
                list.Add(row);
        }

        for (var i = 1; i <= 30; i++)
        {
            Get<ListView>("Grid").Add(Make("Tile", $"{i}"));
            Get<ListView>("Strip").Add(Make("Tile", $"{i}"));
        }

        Get<BaseButton>("Button").Click += Get<DropdownPopup>("Popup").Show;
        Get<CheckBox>("Check").Changed += Get<Transform>("Check/Mark").SceneObject.SetActive;
        Get<Slider>("Slider").Changed += value => Get<ProgressBar>("Progress").Value = value;
        // Runs once the three choices exist, since the menu pairs its words with them in order.
        Get<WordMenu>("Menu").Init("Normal", ["Easy", "Normal", "Hard"]);
        Get<TabView>("Tabs").Show(0);
    }

    /// <summary>The rows whose buttons were clicked.</summary>
    public List<string> Taken { get; } = [];

    public T Get<T>(string path)
        where T : class => _root.Transform.Find(path)!.RequireComponent<T>();

    private ListElement Make(string template, string caption)
    {
        var element = SceneObject.Instantiate(ContentLibrary.Load<ListElement>($"controls/{template}"));
        element.Name = element.GetComponentInChildren<Text>()!.Value = caption;
        // The stage's camera draws and hits only its own layer, so a row left on its template's
        // layer would be neither seen nor clicked.
        foreach (var part in element.GetComponentsInChildren<Transform>())
            part.SceneObject.Layer = _root.Layer;
        return element;
    }

    /// <summary>
    /// Makes the star draggable and does nothing on a drop.
    /// </summary>
    private sealed class Sticker : DragElement
    {
        protected override void OnDroppedOver(IDragItemHoverable? target)
        {
        }
    }
}
