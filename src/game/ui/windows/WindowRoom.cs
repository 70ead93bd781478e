using System;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>
/// Keeps the windows of a family clear of the advertisement banner: while it shows, the holder's root lifts the
/// design area into the room above the banner, and shrinks it where the room is lower than the design area. Without the
/// banner the windows have the whole view again.
/// </summary>
public sealed class WindowRoom : Component
{
    /// <summary>In world units: how high the banner stands.</summary>
    [Authored] private readonly float _bannerHeight;

    private AdsService? _ads;
    private ScreenResolution _fittedTo;
    private (int Count, Transform? Last) _windows;

    /// <summary>The part of the view that the windows keep to, relative to the camera.</summary>
    public Rect Room { get; private set; }

    private bool IsBannerShown => _ads?.IsBannerShown == true;

    protected override void OnEnabled()
    {
        Listen();
        Fit();
    }

    protected override void OnDisabled()
    {
        if (_ads is { } ads)
            ads.BannerShownStateChanged -= OnBannerShownStateChanged;
        _ads = null;
    }

    // By now the cameras have followed a new size. A window that has come from the pool measured itself there.
    protected override void OnLateUpdate()
    {
        if (_fittedTo != ScreenUtility.Resolution || Listen())
            Fit();
        else if (Property.Set(ref _windows, (Transform.ChildCount, Transform.ChildCount > 0 ? Transform.GetChild(Transform.ChildCount - 1) : null)))
            FillScreens();
    }

    /// <summary>The scene starts before the game's services, which a preview does not run at all.</summary>
    /// <returns>Whether it has begun to listen.</returns>
    private bool Listen()
    {
        if (_ads is not null || Services.Get<AdsService>() is not { } ads)
            return false;

        _ads = ads;
        ads.BannerShownStateChanged += OnBannerShownStateChanged;
        return true;
    }

    // Raised before the new state is stored.
    private void OnBannerShownStateChanged(bool isShown) => Fit(isShown);

    private void Fit() => Fit(IsBannerShown);

    private void Fit(bool isBannerShown)
    {
        if (CameraManager.GetSceneCamera(SceneObject) is not { PixelSizeOrthographic: > 0 } camera)
            return;

        camera.UpdateCameraMatrix();
        _fittedTo = ScreenUtility.Resolution;
        var (view, design) = (camera.ScreenExtents.Size, camera.NativeResolution * camera.PixelSizeOrthographic);
        var banner = isBannerShown ? MathF.Min(_bannerHeight, view.Y) : 0;
        Room = new Rect(-view.X / 2, banner - view.Y / 2, view.X, view.Y - banner);

        var scale = MathF.Min(1, Room.Height / design.Y);
        var lift = Room.Center.Y;
        if (Transform.LocalScale.X == scale && Transform.LocalPosition.Y == lift)
            return;

        Transform.LocalScale = new Vector3(scale, scale, 1);
        Transform.LocalPosition = Transform.LocalPosition with { Y = lift };

        FillScreens();
    }

    // What fills the screen inside a window measures itself against the root's scale.
    private void FillScreens()
    {
        foreach (var image in SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
            image.FillScreen();
    }
}
