using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// Fits something to the view of the camera that draws its layer, when enabled and when the screen changes.
/// </summary>
public abstract class ScreenFitter : Component
{
    private ScreenResolution _fittedTo;

    private protected ScreenFitter()
    {
    }

    /// <summary>Looked up each time, since a pooled object moves from layer to layer.</summary>
    public SceneCamera? Camera => CameraManager.GetSceneCamera(SceneObject);

    protected override void OnEnabled()
    {
        // In a scene, the camera may come to life later; the late update then fits, or reports that there is none.
        _fittedTo = default;
        if (Camera is not null)
            FollowScreen();
    }

    // By now the cameras have followed a new size.
    protected override void OnLateUpdate() => FollowScreen();

    private protected abstract void Fit(SceneCamera camera);

    private protected void Fit()
    {
        if (Camera is { } camera)
            Fit(camera);
        else
            Log.Error($"UI Camera is missing: {Transform.Path}");
    }

    private void FollowScreen()
    {
        if (!Property.Set(ref _fittedTo, ScreenUtility.Resolution))
            return;

        // When enabled in the frame of a resize, this can run ahead of the camera's own update.
        Camera?.UpdateCameraMatrix();
        Fit();
    }
}
