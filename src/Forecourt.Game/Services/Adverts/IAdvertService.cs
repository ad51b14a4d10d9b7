/*
 * Sets the contract between the game and a source of adverts. A caller sets the listeners, calls
 * Initialize with the types it wants, and then calls Show, which returns nothing: the outcome
 * comes through the listener for that type.
 */
namespace Forecourt.Game.Services;

/// <summary>
/// The values share no bits, so both types together make 131. Interstitial covers two bits, and
/// HasFlag is true for it only when both are set.
/// </summary>
[Flags]
public enum AdvertTypes
{
    Interstitial = 3,
    RewardedVideo = 128,
}

/// <summary>A source of adverts. It may report on any thread.</summary>
public interface IAdvertService
{
    IInterstitialListener? InterstitialListener { set; }
    IRewardedVideoListener? RewardedVideoListener { set; }
    bool Testing { set; }

    void DisableNetwork(string name);

    void Initialize(string appKey, AdvertTypes types, IInitializationListener listener);

    bool IsLoaded(AdvertTypes type);

    void Show(AdvertTypes type);
}

public interface IInterstitialListener
{
    void onInterstitialLoaded(bool isPrecache);
    void onInterstitialFailedToLoad();
    void onInterstitialShowFailed();
    void onInterstitialShown();
    void onInterstitialClosed();
    void onInterstitialClicked();
    void onInterstitialExpired();
}

public interface IRewardedVideoListener
{
    void onRewardedVideoLoaded(bool isPrecache);
    void onRewardedVideoFailedToLoad();
    void onRewardedVideoShowFailed();
    void onRewardedVideoShown();
    void onRewardedVideoFinished(double amount, string currency);
    void onRewardedVideoClosed(bool finished);
    void onRewardedVideoExpired();
    void onRewardedVideoClicked();
}

public interface IInitializationListener
{
    void onInitializationFinished(IReadOnlyList<string> errors);
}
