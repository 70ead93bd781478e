using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>Watches the screen's size, once a frame just before drawing.</summary>
public static class ScreenUtility
{
    private static Rect _safeArea;
    private static ScreenResolution _resolution;

    /// <summary>Also raised in the first frame.</summary>
    public static event Action<ScreenResolution>? ResolutionChanged;

    public static ScreenResolution Resolution => new(Screen.Width, Screen.Height);

    /// <summary>In pixels, as of the last change of size.</summary>
    public static Rect SafeArea => _safeArea;

    /// <summary>The safe area in fractions of the screen, right also before a change of size is announced.</summary>
    public static Corners SafeAreaCorners
    {
        get
        {
            var area = GetSafeAreaRect();
            var (min, max) = (area.Min / Screen.Size, area.Max / Screen.Size);
            return new Corners(new(min.X, max.Y, 0), new Vector3(max, 0), new(max.X, min.Y, 0), new Vector3(min, 0));
        }
    }

    /// <summary>The safe area as it is now.</summary>
    public static Rect GetSafeAreaRect() => ScreenSize.SafeArea;

    /// <inheritdoc cref="GetSafeAreaRect"/>
    public static Rect GetSafeArea(ScreenResolution resolution) => GetSafeAreaRect();

    [StartupHook(StartupMoment.AfterFirstScene)]
    private static void Init()
    {
        _safeArea = new Rect(Vector2.Zero, Screen.Size);
        Application.BeforeRender += CheckSize;
    }

    private static void CheckSize()
    {
        if (Resolution == _resolution)
            return;

        (_resolution, _safeArea) = (Resolution, GetSafeAreaRect());
        ResolutionChanged?.Invoke(_resolution);
    }
}
