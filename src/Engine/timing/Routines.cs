/*
 * Drives the started routines from one list: Start runs a routine to its first wait and lists it
 * if unfinished, Resume goes on with those due, and ResumeAtEndOfFrame serves end-of-frame waits,
 * then drops the ended.
 */
namespace Verdigan.Engine.Timing;

/// <summary>Every running routine, resumed in the order in which they were started.</summary>
internal static class Routines
{
    private static readonly List<RunningRoutine> Running = [];

    public static RunningRoutine Start(Component owner, Routine routine)
    {
        var started = new RunningRoutine(owner, routine);
        started.Step();
        if (started.IsRunning)
            Running.Add(started);
        return started;
    }

    public static void Resume()
    {
        for (var i = 0; i < Running.Count; i++)
            Running[i].ResumeIfDue();
    }

    public static void ResumeAtEndOfFrame()
    {
        // The count is fixed beforehand, so routines started by these steps are left for a later
        // pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].AwaitsEndOfFrame)
                Running[i].Step();
        }

        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    public static void Clear() => Running.Clear();
}
