/*
 * Looks once, at its start, at the scene the player came from, and adds one to the interstitial
 * count in PlayerData if that was the car search, the car purchase or the repair. It shows no
 * advert itself.
 */
namespace Forecourt.Game.Services;

/// <summary>Counts the returns to the hub that pace the interstitials.</summary>
public sealed class AdsOnMain : Component
{
    public const string SCENE_CAR_SEARCH = SceneNames.CarSearch;
    public const string SCENE_CAR_BUY = SceneNames.CarBuy;
    public const string SCENE_REPAIR = SceneNames.Repair;

    protected override void OnStart()
    {
        var previous = SceneTracker.PreviousScene;
        Log.Info($"[AdsOnMain] PrevScene='{previous}'");
        if (previous is SCENE_CAR_SEARCH or SCENE_CAR_BUY or SCENE_REPAIR)
        {
            Log.Info($"[AdsOnMain] Came from '{previous}' -> changeInterstitialCount(+1)");
            G.O.PlayerData.changeInterstitialCount(1);
        }
        else
        {
            Log.Info("[AdsOnMain] PrevScene not in list -> skip");
        }
    }
}
