using Quillmar.Engine;
using Quillmar.UI.Flow;

namespace Vesk.UI;

/// <summary>Hands each manager its holder. It must stand after them in the scene, so that they have woken.</summary>
public sealed class WindowsHolders : Component
{
    [Authored] private readonly WindowsHolder _pageHolder = null!;
    [Authored] private readonly WindowsHolder _popupHolder = null!;
    [Authored] private readonly WindowsHolder _messageHolder = null!;

    protected override void OnCreated()
    {
        PageManager.Init(_pageHolder);
        PopupManager.Init(_popupHolder);
        MessageManager.Init(_messageHolder);
    }
}
