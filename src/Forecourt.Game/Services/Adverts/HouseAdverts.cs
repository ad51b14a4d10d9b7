/*
 * Plays the part of an advert network by opening AdvertBreak pages as children of its own object.
 * Initialize must come first, since until then no type is offered and Show reports a failure. Only
 * one break runs at a time: Open keeps it in a field and clears that when it closes. Outcomes go
 * to the listeners, which AppodealAgent sets.
 */
namespace Forecourt.Game.Services;

/// <summary>
/// The game's own advert service: breaks for invented businesses, shown in the window, with no network.
/// </summary>
public sealed class HouseAdverts : Component, IAdvertService
{
    public const int VideoSeconds = 5;

    private AdvertTypes offered;
    private AdvertBreak? running;
    private int shown;

    public IInterstitialListener? InterstitialListener { private get; set; }
    public IRewardedVideoListener? RewardedVideoListener { private get; set; }

    /// <summary>Makes no difference: nobody is billed for these adverts.</summary>
    public bool Testing { private get; set; }

    /// <summary>Makes no difference: there are no networks behind this service.</summary>
    public void DisableNetwork(string name) { }

    public void Initialize(string appKey, AdvertTypes types, IInitializationListener listener)
    {
        offered = types;
        // A random start varies which sponsor comes first; after that they take turns. From 2 the
        // order is oil, tow, tyres, wash.
        shown = Dice.Range(0, AdvertLayout.Sponsors.Length);
        listener.onInitializationFinished([]);
        InterstitialListener?.onInterstitialLoaded(false);
        RewardedVideoListener?.onRewardedVideoLoaded(false);
    }

    public bool IsLoaded(AdvertTypes type) => offered.HasFlag(type) && running is null;

    public void Show(AdvertTypes type)
    {
        if (type == AdvertTypes.RewardedVideo)
            ShowVideo();
        else
            ShowInterstitial();
    }

    private void ShowVideo()
    {
        if (!IsLoaded(AdvertTypes.RewardedVideo))
        {
            RewardedVideoListener?.onRewardedVideoShowFailed();
            return;
        }

        // Finished is reported before Closed, and only for a video that ran out. AppodealAgent
        // answers with the first of them, so the reverse order would lose the reward.
        Open(VideoSeconds, finished =>
        {
            if (finished)
                RewardedVideoListener?.onRewardedVideoFinished(1, "");
            RewardedVideoListener?.onRewardedVideoClosed(finished);
        });
        RewardedVideoListener?.onRewardedVideoShown();
    }

    private void ShowInterstitial()
    {
        if (!IsLoaded(AdvertTypes.Interstitial))
        {
            InterstitialListener?.onInterstitialShowFailed();
            return;
        }

        // Zero seconds makes a break without a countdown, which stays until the player closes it.
        Open(0, _ => InterstitialListener?.onInterstitialClosed());
        InterstitialListener?.onInterstitialShown();
    }

    private void Open(int seconds, Action<bool> closed)
    {
        running = Object.AddChild(
            AdvertLayout.Build(AdvertLayout.Sponsors[shown++ % AdvertLayout.Sponsors.Length], seconds));
        running.Closed += finished =>
        {
            // Cleared before the listener is told, so that IsLoaded is already true again if it
            // asks for another advert.
            running = null;
            closed(finished);
        };
    }
}
