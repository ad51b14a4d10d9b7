/*
 * Resumes due routines in the order they were started; Start runs one at once up to its first
 * wait.
 */
namespace Forecourt.Engine.Timing;

internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine, FrameTime time)
    {
        routines.Add(routine);
        routine.Owner.HasRoutines = true;
        routine.Resume(time);
    }

    public void Stop(Component owner, bool delayedCallsToo)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner && (delayedCallsToo || !routine.IsDelayedCall))
                routine.Stop();
        }
    }

    public void Advance(FrameTime time)
    {
        // Indexed because a resumed routine may start another, which would break a foreach.
        // Stopped ones are only marked, and leave after the loop.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsDue(time))
                routines[i].Resume(time);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
