namespace Forecourt.Engine.Platform;

/// <summary>All that the engine takes from outside. The same clock and seed replay a run exactly.</summary>
public sealed record EngineHost
{
    public required TimeProvider Clock { get; init; }
    public required Random Random { get; init; }
    public required IDevice Device { get; init; }
    public required ILogSink Log { get; init; }
    public required AssetStore Assets { get; init; }
}
