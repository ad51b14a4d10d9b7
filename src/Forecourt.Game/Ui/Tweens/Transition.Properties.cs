using System.Runtime.CompilerServices;

namespace Forecourt.Game.Ui;

// The tweens that bring listeners of their own.
public static partial class Transition
{
    public static IEnumerator<Wait> Scale(Properties props) =>
        Scale(Listen(props, props.transform), props.scaleFactor, props.time);

    public static IEnumerator<Wait> Move(Properties props) =>
        Move(Listen(props, props.transform), props.newPosition, props.time);

    public static IEnumerator<Wait> MoveLocal(Properties props) =>
        MoveLocal(Listen(props, props.transform), props.newPosition, props.time, props.delay);

    public static IEnumerator<Wait> MoveRect(Properties props) =>
        MoveRect(Listen(props, props.rectTransform), props.newPosition, props.time);

    /// <summary>
    /// Subscribes the record's listeners until a tween of its name completes on its object. Without a complete
    /// listener, the start listener stays for good.
    /// </summary>
    public static void PrepareListeners(Properties props)
    {
        startEvent += props.startListener;
        if (props.completeListener is not null)
            completedEvent += FinalListener;

        void FinalListener(string transitionName, SceneObject obj)
        {
            if (transitionName != props._transName || obj != props._obj)
                return;

            // First, so that a listener which starts the same tween again does not hear it through this subscription.
            completedEvent -= FinalListener;
            startEvent -= props.startListener;
            props.completeListener(transitionName, obj);
        }
    }

    private static SceneObject Listen(Properties props, SceneObject? target, [CallerMemberName] string name = "")
    {
        ArgumentNullException.ThrowIfNull(target);
        PrepareListeners(props with { _obj = target, _transName = name });
        return target;
    }

    public readonly record struct Properties
    {
        /// <summary>The target of every tween but <see cref="MoveRect(Properties)"/>.</summary>
        public SceneObject? transform { get; init; }

        public SceneObject? rectTransform { get; init; }
        public float time { get; init; }

        /// <summary>The wait before a local move.</summary>
        public float delay { get; init; }

        public float scaleFactor { get; init; }
        public Vector2 newPosition { get; init; }

        /// <summary>Hears every local move that starts, whatever its object.</summary>
        public TransitionEvent? startListener { get; init; }

        public TransitionEvent? completeListener { get; init; }

        /// <summary>Filled by the tween, like <see cref="_transName"/>.</summary>
        public SceneObject? _obj { get; init; }

        public string? _transName { get; init; }
    }
}
