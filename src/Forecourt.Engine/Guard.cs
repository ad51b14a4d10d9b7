namespace Forecourt.Engine;

/// <summary>Keeps a fault in one hook or handler from ending the game: it is logged with its stack.</summary>
internal static class Guard
{
    public static void Run(Action action) => Run(action, static run => run());

    public static void Run<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }

    /// <summary>A fault that the game answers itself is no error of the engine's.</summary>
    public static void Fault(Exception exception)
    {
        if (Stage.Current.Recover?.Invoke(exception) != true)
            Log.Exception(exception);
    }
}
