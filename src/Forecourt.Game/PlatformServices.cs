namespace Forecourt.Game;

/// <summary>The window that the game is shown in.</summary>
public interface IWindow
{
    bool IsInFront { get; }

    /// <summary>Asks for the player's attention.</summary>
    void Flash();
}

/// <summary>What a host offers the game beyond the engine's needs.</summary>
public sealed record PlatformServices
{
    public required IWindow Window { get; init; }

    /// <summary>The name of the system's user, who is the player.</summary>
    public required string UserName { get; init; }
}
