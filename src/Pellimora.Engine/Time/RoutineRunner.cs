/*
 * Start runs a routine at once up to its first wait, and Run resumes those that are due. Ended
 * routines leave the list only after the end-of-frame pass, so indexes stay valid meanwhile.
 */
namespace Pellimora.Engine;

/// <summary>The routines of a run, resumed in the order in which they were started.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Node.IsActiveInTree)
        {
            Log.Fault($"{owner.GetType().Name} cannot start a routine while {owner.Node} is inactive.");
            routine.Stop();
            return routine;
        }

        // Added before its first step, so routines started by that step come after it.
        routines.Add(routine);
        routine.Resume(App.Current.Time);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
            if (routine.Owner == owner) routine.Stop();
    }

    public void Run(RunClock clock, bool endOfFrame)
    {
        // The count is fixed beforehand: routines started during the pass wait for a later one.
        for (int i = 0, count = routines.Count; i < count; i++) routines[i].ResumeIfDue(clock, endOfFrame);
        if (endOfFrame) routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
