using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Shows the overlay. With a tap to continue it waits until the tap has faded the overlay out.</summary>
    protected sealed class ShowViews(TutorialViews.Param param) : AwaitedStep
    {
        private readonly TutorialViews.Param _param = param;

        protected override async GameTask Act()
        {
            _param.Execute();
            var overlay = await TutorialViews.Show(_param);
            if (!_param.TapToContinue)
                return;

            overlay = Required(overlay, "overlay, since another one is shown");
            ControlUtility.AllowInteraction(overlay.CloseButton);
            await overlay.CompletionSource.Task;
            ControlUtility.ForbidInteraction(overlay.CloseButton);
        }
    }
}
