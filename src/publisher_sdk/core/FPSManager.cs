using Quillmar.Engine;

namespace PellowSdk.Core;

/// <summary>Samples the frame rate in windows of half a second, and counts the slow ones.</summary>
public sealed class FPSManager
{
    private const float UpdateInterval = 0.5f;
    private const int FpsThreshold = 25;

    private double _lastInterval = Time.SinceStartup;
    private int _frames;
    private float _fps;
    private int _fpsDropsCount;

    public static FPSManager Instance => field ??= new();

    public void Measure()
    {
        _frames++;
        var now = Time.SinceStartup;
        if (_lastInterval + UpdateInterval >= now)
            return;

        _fps = (float)(_frames / (now - _lastInterval));
        _lastInterval = now;
        _frames = 0;
        if (_fps < FpsThreshold)
            _fpsDropsCount++;
    }

    /// <summary>Of the last finished window; 0 before the first.</summary>
    public float GetCurrentFPS() => _fps;

    public int GetLastFPSDropsCount() => _fpsDropsCount;

    public void ClearFpsDrops() => _fpsDropsCount = 0;
}
