using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>Something that may be waiting for the player on arrival at the main page.</summary>
public interface IMainPageOpenAction
{
    bool IsActive { get; }

    /// <summary>Once it has run, the later actions wait for the next arrival.</summary>
    bool PreventOther => false;

    GameTask Execute();
}
