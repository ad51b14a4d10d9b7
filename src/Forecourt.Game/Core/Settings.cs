namespace Forecourt.Game.Core;

public sealed class Settings : Component
{
    /// <summary>The version as the game server is told it.</summary>
    public string appVersion { get; init; } = "1.0.0/ru";

    public Ads ads { get; init; } = new();

    /// <param name="inCarsOffers">Returns to the hub from one interstitial to the next.</param>
    public sealed record Ads(int inCarsOffers = 2);
}

public sealed class Variables : Component
{
    public bool vibrationEnabled { get; private set; } = true;

    protected override void OnStart() =>
        vibrationEnabled &= IDevice.Current.Platform is RuntimePlatform.Android or RuntimePlatform.IOS;
}
