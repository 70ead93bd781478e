using Quillmar.Engine;
using Quillmar.UI;

namespace PellowSdk.Local;

/// <summary>Covers the window through a camera of its own, and takes all input until it is closed.</summary>
public abstract class AdOverlay : Component
{
    private readonly CompletionSource _closed = new();

    [Authored] public BaseButton CloseButton { get; } = null!;

    public GameTask Closed => _closed.Task;

    protected override void OnCreated()
    {
        CloseButton.Click += Close;

        // A filter also holds Escape back, and lets this button through one that a tutorial has set.
        InputManager.SetFilter(CloseButton);
    }

    // Late, so that the same key does not go on to close the window below.
    protected override void OnLateUpdate()
    {
        if (Input.WasReleased(Key.Escape) && CloseButton.IsActiveAndEnabled)
            Close();
    }

    private void Close()
    {
        InputManager.UnSetFilter(CloseButton);
        SceneObject.SetActive(false);
        SceneObject.Destroy();
        _closed.TrySetResult();
    }
}
