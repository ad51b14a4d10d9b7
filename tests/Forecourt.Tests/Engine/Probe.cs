/*
 * Shows in a test's trace the order in which the engine calls a component's hooks; an update alone
 * adds no entry and runs the given action, if there is one.
 */
namespace Forecourt.Tests.Engine;

/// <summary>Notes each of its hooks as "name.hook".</summary>
internal sealed class Probe(string name, List<string> trace) : Component
{
    public Action? Updated { get; init; }

    protected override void OnCreate() => trace.Add($"{name}.create");

    protected override void OnEnable() => trace.Add($"{name}.enable");

    protected override void OnStart() => trace.Add($"{name}.start");

    protected override void OnUpdate() => Updated?.Invoke();

    protected override void OnDisable() => trace.Add($"{name}.disable");

    protected override void OnDestroy() => trace.Add($"{name}.destroy");
}
