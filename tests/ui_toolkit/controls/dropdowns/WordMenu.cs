/*
 * Provides a dropdown of plain strings for the tests. The menu hands its words, in order, to items
 * the template has already made, and each item shows its word and records whether it is
 * highlighted.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Quillmar.UI.Tests;

/// <summary>Hands its words to the items that are already in its list.</summary>
public sealed class WordMenu : ExposedDropdownMenu<string>
{
    public override void Init(string data, IEnumerable<string> elements)
    {
        base.Init(data, elements);
        ListView.Initialize();
        // Zip stops at the shorter side, so surplus items or words are passed over without an
        // error.
        foreach (var (item, word) in MenuItems.Zip(elements))
            item.SetData(word);
    }
}

public sealed class WordItem : ExposedMenuItem<string>
{
    public bool IsHighlighted { get; private set; }

    /// <summary>
    /// Null when the item has no Text; the assignments below are then skipped, while IsHighlighted
    /// is still recorded.
    /// </summary>
    private Text? Label => GetComponentInChildren<Text>();

    public override void Highlight(bool value)
    {
        IsHighlighted = value;
        Label?.Color = value ? new Color32(255, 210, 63) : Color32.White;
    }

    protected override void OnSetData(string data, bool asFloating) => Label?.Value = data;
}
