using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Shows its current value, and on a click a list to choose another from.</summary>
public abstract class ExposedDropdownMenu<T> : DropdownPanel, IClickable
{
    [Authored] private readonly ExposedMenuItem<T> _exposedMenuItem = null!;

    /// <summary>The player chose a value. The list has closed by then.</summary>
    public event Action<T>? Selected;

    public T Data => _exposedMenuItem.Data;

    public IEnumerable<MenuItem<T>> MenuItems => ListView.Items.Cast<MenuItem<T>>();

    /// <summary>Below the menu in the tree. All of its elements are menu items.</summary>
    [Authored]
    protected ListView ListView { get; private set; } = null!;

    /// <summary>Sets the current value. Making items of the <paramref name="elements"/> is up to an override.</summary>
    public virtual void Init(T data, IEnumerable<T> elements) => SetData(data);

    public void SetData(T data) => _exposedMenuItem.SetData(data);

    public virtual void OnClick() => Show();

    public void Show()
    {
        if (Blocker.IsBlocking)
            return;

        ListView.SceneObject.SetActive(true);
        OnShowMenu();
        foreach (var item in MenuItems)
        {
            item.Highlight(EqualityComparer<T>.Default.Equals(item.Data, Data));
            item.Clicked += MenuItemOnClicked;
        }

        Blocker.Block(this);
    }

    public sealed override void Hide()
    {
        Blocker.UnBlock();
        ListView.SceneObject.SetActive(false);
        OnHideMenu();
        foreach (var item in MenuItems)
            item.Clicked -= MenuItemOnClicked;
    }

    protected virtual void OnShowMenu()
    {
    }

    protected virtual void OnHideMenu()
    {
    }

    private void MenuItemOnClicked(MenuItem<T> menuItem)
    {
        var chosen = menuItem.Data;
        SetData(chosen);
        Hide();
        Selected?.Invoke(chosen);
    }
}
