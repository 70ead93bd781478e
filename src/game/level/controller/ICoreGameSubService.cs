using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>One aspect of a level. The same object serves level after level.</summary>
public interface ICoreGameSubService
{
    /// <summary>Those registered earlier have preloaded by now.</summary>
    GameTask Preload();

    void OnLevelCompleted();

    /// <summary>Follows every preload, also one that failed, but never the closing of the game.</summary>
    void Unload();

    /// <summary>All have preloaded by now.</summary>
    void Start();
}
