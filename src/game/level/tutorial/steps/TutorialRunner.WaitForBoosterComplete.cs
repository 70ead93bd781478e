using Quillmar.Engine;
using Vesk.Core;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Completes at the first frame at which the level's booster of that type is not in use.</summary>
    protected sealed class WaitForBoosterComplete(ResourceType resourceType) : TutorialStep
    {
        private readonly ResourceType _resourceType = resourceType;

        protected override async GameTask Prepare()
        {
            var booster = Level.RequireSubService<BoostersSubService>().GetBooster(_resourceType);
            Start();
            var found = Required(booster, $"booster of type {_resourceType}");
            await GameTask.WaitWhile(() => found.UseInProgress);
            Complete();
        }
    }
}
