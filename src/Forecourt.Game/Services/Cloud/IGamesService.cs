namespace Forecourt.Game.Services;

public enum SavedGameStatus
{
    Success,
    AuthenticationError,
    StorageError,
}

/// <summary>The handle of an opened saved game.</summary>
public sealed record SavedGame(string Name);

/// <summary>Knows who plays, and keeps his saved games. Results arrive later, on the main thread.</summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }
    string UserName { get; }
    string UserId { get; }

    void Activate(bool debugLog);

    void Authenticate(Action<bool> done);

    void Open(string name, Action<SavedGameStatus, SavedGame?> done);

    /// <summary>A game that was never saved has no bytes.</summary>
    void Read(SavedGame game, Action<SavedGameStatus, byte[]> done);

    /// <summary>
    /// Replaces the game's bytes with what <paramref name="update"/> makes of those that it holds, read just before,
    /// so that what another device saved meanwhile is not lost.
    /// </summary>
    void Commit(SavedGame game, Func<byte[], byte[]> update, Action<SavedGameStatus> done);
}
