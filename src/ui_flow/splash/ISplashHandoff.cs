using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>The game's side of the splash: what it waits for, and the first page it opens over the main scene.</summary>
public interface ISplashHandoff
{
    /// <summary>Called as the splash starts, before it holds the logo.</summary>
    void Prepare();

    /// <summary>Asked once a frame once the logo has been held long enough.</summary>
    bool IsReady { get; }

    /// <summary>Ends once the page begins to show; the logo fades out meanwhile.</summary>
    GameTask OpenFirstPage();
}
