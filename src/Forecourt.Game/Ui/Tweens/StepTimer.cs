namespace Forecourt.Game.Ui;

/// <summary>The game time of a tween. A step's time is counted after the step, so the value lags by one.</summary>
internal sealed class StepTimer
{
    private float previousStep = Clock.Time;

    public float Elapsed { get; private set; }

    public float ShareOf(float time) => time > 0 ? Maths.Clamp01(Elapsed / time) : 1;

    public void Restart() => Elapsed = 0;

    /// <summary>Counts the time since the previous step, and gives the pause before the next.</summary>
    public Wait Step()
    {
        Elapsed += Clock.Time - previousStep;
        previousStep = Clock.Time;
        return Wait.Seconds(Transition.timeStep);
    }
}
