using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;

namespace Vesk.UI;

/// <summary>
/// The Home button of a level's page. The blocker keeps a second click from closing the main page as well, and the
/// transition comes down however the way home ends.
/// </summary>
internal static class LevelPageHome
{
    public static async GameTask Leave(Page page)
    {
        using var blocker = new BlockerScope(LevelLayers.Interface);
        using var transition = LoadingTransition.Show(LevelLayers.Interface);
        SoundManager.StopAllSounds();
        Service.Data.Game.OnGameLeft();
        await transition;
        if (PageManager.IsInStack<MainPage>())
        {
            await PageManager.CloseLastAsync();
            return;
        }

        // The very first level opens straight from the loading page.
        await PageManager.Open<MainPage>().WaitForShowComplete();
        PageManager.RemoveFromStack(page);
    }
}
