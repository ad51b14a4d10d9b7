namespace Forecourt.Engine.Animation;

/// <summary>Poses a target for a progress from 0 to 1.</summary>
public sealed record AnimationState(float Duration, Action<SceneObject, float> Pose, bool Loops = false);

/// <summary>Animation states by name.</summary>
public sealed class AnimationSet : Dictionary<string, AnimationState>
{
    /// <summary>Undoes whatever the states do to a target.</summary>
    public Action<SceneObject>? Rest { get; init; }

    public AnimationSet With(string name, AnimationState state)
    {
        this[name] = state;
        return this;
    }
}

/// <summary>Plays one state of a set at a time, in game time. A state that has ended holds its last pose.</summary>
public sealed class Animator : Component
{
    private AnimationState? playing;
    private float elapsed;

    public required AnimationSet States { get; init; }

    /// <summary>The state entered as soon as the object is created.</summary>
    public string? DefaultState { get; init; }

    /// <summary>What is posed; the animator's own object when not set.</summary>
    public SceneObject? Target { get; init; }

    public float Speed { get; set; } = 1;
    public string? CurrentState { get; private set; }
    public bool IsPlaying => playing is not null;

    /// <summary>Stops, and puts the target back to rest.</summary>
    public void Rebind()
    {
        (playing, CurrentState) = (null, null);
        States.Rest?.Invoke(Target ?? Object);
    }

    public void Play(string state)
    {
        (playing, CurrentState, elapsed) = (States[state], state, 0);
        playing.Pose(Target ?? Object, 0);
    }

    protected override void OnCreate()
    {
        if (DefaultState is not null && CurrentState is null)
            Play(DefaultState);
    }

    protected override void OnUpdate()
    {
        if (playing is not { } state)
            return;

        elapsed += Clock.Delta * Speed;
        if (state.Loops)
            elapsed %= state.Duration;
        else if (elapsed >= state.Duration)
            playing = null;
        state.Pose(Target ?? Object, playing is null ? 1 : elapsed / state.Duration);
    }
}
