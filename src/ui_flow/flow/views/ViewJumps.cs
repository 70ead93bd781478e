/*
 * Shows or hides a view by moving its transform to 0 or 1000 on both x and y, then returns an
 * already completed task; the object's active state is not touched.
 */
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>Animations that take no time.</summary>
internal static class ViewJumps
{
    private const float FarAway = 1000;

    public static GameTask JumpIntoView(this View view) => JumpTo(view, 0);

    public static GameTask JumpOutOfView(this View view) => JumpTo(view, FarAway);

    private static GameTask JumpTo(View view, float xy)
    {
        view.Transform.SetPosition(xy, xy);
        return GameTask.Completed;
    }
}
