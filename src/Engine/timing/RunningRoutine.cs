namespace Verdigan.Engine.Timing;

/// <summary>A started routine. It ends by itself, by <see cref="Stop"/>, or when its owner's object is deactivated.</summary>
public sealed class RunningRoutine
{
    /// <summary>Frame lengths are not exact in binary, so a deadline this close counts as met.</summary>
    private const double Tolerance = 1e-5;

    /// <summary>A wait shorter than this is a wait for the next frame.</summary>
    private const float ShortestWait = 1e-3f;

    /// <summary>
    /// How late the timed wait was whose end is being served. It is taken off the next wait on the same clock, also
    /// in a routine started meanwhile, so that a chain of waits keeps its pace at any game speed.
    /// </summary>
    private static (WaitKind Clock, double Seconds) lateness;

    private readonly Component owner;
    private readonly int ownerEpoch;
    private Routine? current;
    private Stack<Routine>? callers;
    private Wait wait;
    private double deadline;
    private int earliestFrame;

    internal RunningRoutine(Component owner, Routine? routine)
    {
        this.owner = owner;
        ownerEpoch = owner.RoutineEpoch;
        current = routine;
    }

    public bool IsRunning => current is not null && owner.RoutineEpoch == ownerEpoch;

    internal bool AwaitsEndOfFrame => wait.Kind == WaitKind.EndOfFrame;

    private double Clock => wait.Kind == WaitKind.RealTime ? Time.ExactRealNow : Time.ExactNow;

    public void Stop() => current = null;

    /// <summary>Goes on for as long as the waits are over: at high speed, several short ones fit in a frame.</summary>
    internal void ResumeIfDue()
    {
        while (IsRunning && Time.Frame >= earliestFrame)
        {
            if (wait.Kind is WaitKind.GameTime or WaitKind.RealTime)
            {
                if (Clock < deadline - Tolerance)
                    return;
                lateness = (wait.Kind, Clock - deadline);
            }
            else if (AwaitsEndOfFrame)
                return;

            Step();
            lateness = default;
        }
    }

    /// <summary>Runs up to the next wait that is not over already.</summary>
    internal void Step()
    {
        try
        {
            while (IsRunning && !MustWait() && current is { } routine)
            {
                wait = default;
                if (!routine.MoveNext())
                    current = current is not null && callers?.Count > 0 ? callers.Pop() : null;
                else if (!Begin(routine.Current))
                    return;
            }
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    private bool MustWait()
    {
        earliestFrame = Time.Frame + 1;
        return wait is { Kind: WaitKind.Condition, Subject: Func<bool> condition } && !condition();
    }

    /// <returns>Whether the routine may be able to go straight on.</returns>
    private bool Begin(Wait next)
    {
        wait = next;
        earliestFrame = Time.Frame + 1;
        switch (next.Kind)
        {
            case WaitKind.Nested when current is not null:
                (callers ??= []).Push(current);
                current = (Routine?)next.Subject;
                return true;
            case WaitKind.GameTime or WaitKind.RealTime when next.Duration >= ShortestWait:
                deadline = Clock + next.Duration - (lateness.Clock == next.Kind ? lateness.Seconds : 0);
                earliestFrame = Time.Frame;
                return false;
            case WaitKind.GameTime or WaitKind.RealTime:
                wait = Wait.Frame;
                return false;
            default:
                return next.Kind == WaitKind.Condition;
        }
    }
}
