/*
 * Preloads every provider's assets at registration, and reports the start only after all of them
 * are loaded.
 */
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk;

public sealed class DependenciesPreloadService : Service
{
    public override async GameTask OnRegistered(Progresses progresses)
    {
        // The providers start together, but LoadService lets one Preload through at a time, so the
        // others wait for their turn frame by frame.
        await GameTask.WhenAll(Configs.Require<DependenciesConfig>().Providers.Select(provider => provider.Preload()));
        ReportStarted(progresses);
    }
}
