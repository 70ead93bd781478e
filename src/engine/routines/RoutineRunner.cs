/*
 * Keeps started routines in one list and steps them by index, up to a count taken before the loop.
 * A routine may therefore start others as it runs: they are appended beyond that count, and Start
 * has already given them their first step. Stopped ones keep their place until StepEndOfFrame
 * removes them, so no index shifts during a pass.
 */
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>Every running routine, in the order they were started.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> Routines = [];

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsGone || !owner.SceneObject.ActiveInHierarchy)
        {
            // At quit, destroy callbacks reach runners that have already gone.
            if (!Application.IsQuitting)
                Log.Error($"A routine cannot start on {owner.Transform.Path}, which is not active.");
            routine.Stop();
            return routine;
        }

        // Marked and listed before the first step, so that a Stop called from within that step
        // finds the routine.
        owner.HasRoutines = true;
        Routines.Add(routine);
        routine.Step();
        return routine;
    }

    /// <summary>Without <paramref name="steps"/>, stops all of the owner's routines.</summary>
    public static void Stop(Component owner, IEnumerator<Wait>? steps)
    {
        if (!owner.HasRoutines)
            return;

        // After stopping just one, others may remain, so the flag stays set.
        owner.HasRoutines = steps is not null;
        for (int i = 0, count = Routines.Count; i < count; i++)
        {
            if (Routines[i].Owner == owner && (steps is null || Routines[i].Steps == steps))
                Routines[i].Stop();
        }
    }

    public static void Step()
    {
        for (int i = 0, count = Routines.Count; i < count; i++)
            Routines[i].StepIfDue();
    }

    public static void StepEndOfFrame()
    {
        for (int i = 0, count = Routines.Count; i < count; i++)
        {
            if (Routines[i].WaitsForEndOfFrame)
                Routines[i].Step();
        }

        Routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
