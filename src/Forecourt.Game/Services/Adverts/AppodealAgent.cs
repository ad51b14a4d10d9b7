/*
 * Stands between the game and an IAdvertService, as the listener for both kinds of advert. Reports
 * on rewarded videos go into a queue from whatever thread they come on, and OnUpdate takes them
 * out and turns the decisive ones into OnAdsEvent. RequestReward builds on that event: it
 * subscribes, shows a video and passes on the first status that comes. Reports on interstitials
 * are only logged.
 */
using System.Collections.Concurrent;

namespace Forecourt.Game.Services;

/// <summary>The game's one adapter to the advert service. It brings a video's reports onto the main thread.</summary>
public sealed class AppodealAgent : VexaBehavior, IInterstitialListener, IRewardedVideoListener, IInitializationListener
{
    /// <summary>
    /// The one state that the service's threads and the main thread share; the event and the
    /// request flag are touched only when it is drained or a request is made.
    /// </summary>
    private readonly ConcurrentQueue<RewardVideoStatus> rewardVideoStatus = new();
    private bool isRequestOpen;

    public delegate void AdsEvent(AdsStatus status);

    public event AdsEvent? OnAdsEvent;

    public enum AdsStatus
    {
        InterstitialShowed,
        RewardVideoFinished,
        RewardVideoClosed,
    }

    public enum RewardVideoStatus
    {
        NoStatus,
        Loaded,
        FailedToLoad,
        ShowFailed,
        Shown,
        Clicked,
        Closed,
        Finished,
        Expired,
    }

    public required IAdvertService Service { get; init; }
    public string androidAppKey { get; init; } = "";
    public bool testingMode { get; init; }

    public void ShowInterstitial() => Service.Show(AdvertTypes.Interstitial);

    /// <summary>
    /// Does not stop when nothing is loaded: the service then reports a failed show, which reaches
    /// an open request as RewardVideoClosed.
    /// </summary>
    public void ShowRewardedVideo()
    {
        Log.Info($"Rewarded Video Called. Is loaded: {Service.IsLoaded(AdvertTypes.RewardedVideo)}");
        Service.Show(AdvertTypes.RewardedVideo);
    }

    /// <summary>
    /// Shows a video and hands its first outcome to the callback, unless the screen has ended by then. While one
    /// request is open, others are ignored, so that one video gives one reward.
    /// </summary>
    public void RequestReward(Component screen, Action<AdsStatus> callback)
    {
        if (isRequestOpen)
            return;

        isRequestOpen = true;
        OnAdsEvent += Answer;
        ShowRewardedVideo();

        void Answer(AdsStatus status)
        {
            // Unsubscribing here is what limits a request to one answer. A video seen to its end
            // reports Finished and then Closed, and the second finds this handler gone.
            OnAdsEvent -= Answer;
            // Cleared before the screen is checked, so a screen that ended during its video does
            // not block later requests.
            isRequestOpen = false;
            if (screen.IsAlive)
                callback(status);
        }
    }

    public void onInterstitialLoaded(bool isPrecache) => Log.Info("Interstitial loaded");
    public void onInterstitialFailedToLoad() => Log.Info("Interstitial failed");
    public void onInterstitialShowFailed() => Log.Info("Interstitial show failed");
    public void onInterstitialShown() => Log.Info("Interstitial opened");
    public void onInterstitialClosed() => Log.Info("Interstitial closed");
    public void onInterstitialClicked() => Log.Info("Interstitial clicked");
    public void onInterstitialExpired() => Log.Info("Interstitial expired");
    public void onRewardedVideoLoaded(bool isPrecache) => rewardVideoStatus.Enqueue(RewardVideoStatus.Loaded);
    public void onRewardedVideoFailedToLoad() => rewardVideoStatus.Enqueue(RewardVideoStatus.FailedToLoad);
    public void onRewardedVideoShowFailed() => rewardVideoStatus.Enqueue(RewardVideoStatus.ShowFailed);
    public void onRewardedVideoShown() => rewardVideoStatus.Enqueue(RewardVideoStatus.Shown);
    public void onRewardedVideoFinished(double amount, string currency) =>
        rewardVideoStatus.Enqueue(RewardVideoStatus.Finished);
    public void onRewardedVideoClosed(bool finished) => rewardVideoStatus.Enqueue(RewardVideoStatus.Closed);
    public void onRewardedVideoExpired() => rewardVideoStatus.Enqueue(RewardVideoStatus.Expired);
    public void onRewardedVideoClicked() => rewardVideoStatus.Enqueue(RewardVideoStatus.Clicked);

    /// <summary>Nothing depends on it: a service that is not ready reports each show as failed.</summary>
    public void onInitializationFinished(IReadOnlyList<string> errors) { }

    protected override void OnStart()
    {
        // The listeners must be set before Initialize, because HouseAdverts reports its adverts as
        // loaded from within that call.
        Service.InterstitialListener = this;
        Service.RewardedVideoListener = this;
        Service.DisableNetwork("mobvista");
        Service.Testing = testingMode;
        Service.Initialize(androidAppKey, AdvertTypes.Interstitial | AdvertTypes.RewardedVideo, this);
    }

    protected override void OnUpdate()
    {
        // Reports that arrive meanwhile wait for the next frame.
        for (var count = rewardVideoStatus.Count; count > 0 && rewardVideoStatus.TryDequeue(out var report); count--)
        {
            if (report != RewardVideoStatus.NoStatus)
                Log.Info($"Rewarded Video status: {report}");
            // Finished alone earns the reward status. The four reports below mean that no reward
            // will follow, and they share RewardVideoClosed so that a request is answered after a
            // failure too. Loaded, Shown and Clicked decide nothing and are only logged.
            if (report == RewardVideoStatus.Finished)
                OnAdsEvent?.Invoke(AdsStatus.RewardVideoFinished);
            else if (report is RewardVideoStatus.FailedToLoad or RewardVideoStatus.ShowFailed
                or RewardVideoStatus.Closed or RewardVideoStatus.Expired)
                OnAdsEvent?.Invoke(AdsStatus.RewardVideoClosed);
        }
    }
}
