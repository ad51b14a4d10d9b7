/*
 * Runs a routine as a stack of enumerators, the innermost on top. Resume steps the top one until
 * it yields a timed wait, which sets the frame and time that IsDue checks.
 */
namespace Forecourt.Engine.Timing;

/// <summary>A running timed routine or a pending delayed call.</summary>
public sealed class Routine
{
    /// <summary>Keeps the rounding of summed frame steps from costing a wait one more frame.</summary>
    private const double Tolerance = 1e-5;

    private readonly Stack<IEnumerator<Wait>> callStack = new();
    private long yieldedInFrame;
    private double dueAt;
    private bool isUnscaled;

    internal Routine(Component owner, IEnumerator<Wait> steps, bool isDelayedCall)
    {
        Owner = owner;
        IsDelayedCall = isDelayedCall;
        callStack.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }
    internal bool IsDelayedCall { get; }

    public void Stop() => IsRunning = false;

    internal bool IsDue(FrameTime time) =>
        IsRunning && time.Frame > yieldedInFrame && (isUnscaled ? time.Unscaled : time.Scaled) >= dueAt - Tolerance;

    internal void Resume(FrameTime time)
    {
        try
        {
            // A nested routine that starts or ends returns false, so its caller goes on in the
            // same frame. The routine ends once the stack is empty, and &= keeps a Stop called
            // from within a step.
            while (IsRunning && !StepToNextWait(time))
                IsRunning &= callStack.Count > 0;
        }
        catch (Exception exception)
        {
            // A routine that throws is stopped for good, and the exception goes no further than
            // Guard.
            Stop();
            Guard.Fault(exception);
        }
    }

    private bool StepToNextWait(FrameTime time)
    {
        var steps = callStack.Peek();
        if (!steps.MoveNext())
        {
            callStack.Pop().Dispose();
            return false;
        }

        var wait = steps.Current;
        if (wait.Inner is not null)
        {
            callStack.Push(wait.Inner);
            return false;
        }

        // Even a wait of zero seconds is not due again in this frame.
        yieldedInFrame = time.Frame;
        isUnscaled = wait.IsUnscaled;
        dueAt = (isUnscaled ? time.Unscaled : time.Scaled) + wait.Duration;
        return true;
    }
}
