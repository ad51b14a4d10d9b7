/*
 * Components enlist here whenever they begin to run, and the stage drives the passes once a frame.
 * Each pass first starts the queued newcomers, so OnStart precedes a component's first update.
 * Stopped components are skipped at once, but stay listed until BuryDestroyed.
 */
namespace Forecourt.Engine.Scenes;

/// <summary>Gives the running components their first frame and their frames, and ends destroyed objects.</summary>
internal sealed class LifeCycle
{
    private readonly List<Component> listed = [];
    private readonly Queue<Component> newcomers = new();
    private readonly Queue<SceneObject> doomed = new();

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
            newcomers.Enqueue(component);
        if (!component.IsListed)
            listed.Add(component);
        component.IsListed = true;
    }

    public void Doom(SceneObject target) => doomed.Enqueue(target);

    public void StartNewcomers()
    {
        while (newcomers.TryDequeue(out var component))
        {
            // Disabling and enabling a component before its start queues it twice; HasStarted
            // drops the second entry.
            if (component is { IsRunning: true, HasStarted: false, Object.IsLeaving: false })
                component.Start();
        }
    }

    public void Update() => ForEachStarted(static component => component.Update());

    public void LateUpdate() => ForEachStarted(static component => component.LateUpdate());

    public void BuryDestroyed()
    {
        StartNewcomers();
        while (doomed.TryDequeue(out var target))
            target.DestroyNow();
        // Clearing the flag of those removed lets Enlist add them again.
        listed.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }

    private void ForEachStarted(Action<Component> hook)
    {
        StartNewcomers();
        // Hooks may enlist components, so the list can grow here, which a foreach would not
        // survive.
        for (var i = 0; i < listed.Count; i++)
        {
            if (listed[i] is { IsRunning: true, HasStarted: true } component)
                hook(component);
        }
    }
}
