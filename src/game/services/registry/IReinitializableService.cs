using Quillmar;
using Quillmar.Engine;

namespace Vesk;

/// <summary>A service with work to do when the loading page is shown a second time.</summary>
public interface IReinitializableService
{
    GameTask Reinitialize(Progresses progresses);
}
