using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>How popups and message boxes come and go: by their states, or else by scaling their content.</summary>
internal static class DialogAnimation
{
    private const float Duration = 0.3f;

    public static GameTask Open(StateHandler? opened, StateHandler? closed, Transform container)
    {
        if (opened is null)
            return container.SetLocalScaleXY(0).TweenScaleXY(1, Duration).SetEase(Ease.OutBack).ToTask();

        closed?.ApplyInstantly();
        return opened.PlayApplyAnimation().ToTask();
    }

    public static GameTask Close(StateHandler? closed, Transform container) => closed is null
        ? container.TweenScaleXY(0, Duration).SetEase(Ease.InBack).ToTask()
        : closed.PlayApplyAnimation().ToTask();
}
