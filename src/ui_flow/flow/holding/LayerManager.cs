/*
 * Maps window classes to layer numbers read from one authored record, which the first access to
 * Instance loads and keeps. GetLayer tests for page, then popup, then message box, and accepts
 * subclasses of each; a null type matches none and gives -1.
 */
using System;
using Quillmar.Engine;
using Quillmar.UI.Flow;

namespace Quillmar.UI;

/// <summary>The layer of each family of windows.</summary>
public sealed class LayerManager : Record
{
    private static LayerManager? _instance;

    [Authored] private readonly int _page;
    [Authored] private readonly int _popup;
    [Authored] private readonly int _messageBox;

    public static LayerManager Instance => _instance ??= Load();

    public static int Page => Instance._page;

    public static int Popup => Instance._popup;

    public static int MessageBox => Instance._messageBox;

    /// <summary>-1 for a class that belongs to no family.</summary>
    public static int GetLayer(Type? type) =>
        typeof(BasePage).IsAssignableFrom(type) ? Page
        : typeof(BasePopup).IsAssignableFrom(type) ? Popup
        : typeof(BaseMessageBox).IsAssignableFrom(type) ? MessageBox
        : -1;

    /// <inheritdoc cref="GetLayer(Type)"/>
    public static int GetLayer<T>() => GetLayer(typeof(T));

    private static LayerManager Load()
    {
        if (ContentLibrary.FindResource<LayerManager>("Config/LayerManager") is { } record)
            return record;

        // The empty record is kept like a loaded one, so the error is not logged at each read, and
        // every family then gets layer 0.
        Log.Error("Created new LayerManager");
        return new LayerManager();
    }
}
