using Quillmar.Engine;
using Quillmar.UI;
using Vesk.UI;

namespace Vesk;

/// <summary>Shows a circle wherever the pointer goes down. It belongs at the origin.</summary>
public sealed class TapHandler : Component
{
    private const int Layer = 10;

    [Authored] private readonly Camera _camera = null!;

    protected override void OnCreated() => InputManager.AfterProcessingEvents.Down += OnDown;

    protected override void OnDestroyed() => InputManager.AfterProcessingEvents.Down -= OnDown;

    private void OnDown(in RawInputData input) =>
        TapCircleView.Show(Transform, _camera.ScreenToWorldPoint(input.Point.Position.WithZ(0)).XY(), Layer);
}
