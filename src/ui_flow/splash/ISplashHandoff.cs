using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>The game's side of the splash: what it waits for, and the first page it opens over the main scene.</summary>
public interface ISplashHandoff
{
    /// <summary>Called as the splash starts, before it holds the logo.</summary>
    void Prepare();

    /// <summary>Asked once a frame once the logo has been held long enough.</summary>
    bool IsReady { get; }

    /// <summary>
    /// Called once the game is ready, before the logo is held for what is left of its least time. That hold is left out
    /// of measurements, so what this begins beside it must run on other threads.
    /// </summary>
    void OnReady()
    {
    }

    /// <summary>Ends once the page begins to show; the logo fades out meanwhile.</summary>
    GameTask OpenFirstPage();
}
