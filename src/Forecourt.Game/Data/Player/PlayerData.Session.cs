namespace Forecourt.Game.Data;

// What one scene hands to the next. None of it is stored.
public sealed partial class PlayerData
{
    /// <summary>The candidate car that is being called about, inspected or bought.</summary>
    public int currentCarIdForPurchase { get; set; }

    /// <summary>The owned car that is in the repair scene.</summary>
    public int currentCarId { get; set; }

    /// <summary>The owned car whose purchase report is due, or 0.</summary>
    public int needToShowCarSoldPopupForID { get; set; }

    /// <summary>Above 0, one search may pass the level's limits.</summary>
    public int canFindAnyCar { get; set; }

    public bool unLockedPDAForReward { get; set; }
    public bool isLuckyCar { get; set; }
    public string sellerFullNameString { get; set; } = "";

    /// <summary>Returns to the hub since the last interstitial.</summary>
    public int InterstitialCount { get; private set; }

    public Shader carHueShader { get; init; } = Shader.Hsv;
    public IReadOnlyList<Sprite> sellerFaces { get; init; } = [];

    // These name ended objects once their scene has been left.
    public GarageController? garageController { get; set; }
    public MainProfilerController? mainProfilerController { get; set; }
    public PlayerMainSkills? playerMainSkills { get; set; }
    public SmoothAutoSizer? smoothAutoSizer { get; set; }
    public CallPopupController? callPopupController { get; set; }
    public RepariScaneController? RepariScaneController { get; set; }
    public HelperPopupController? helperPopupController { get; set; }
    public SceneObject? helperFingerInstance { get; set; }

    /// <summary>Brings the profile panel and the garage list up to date, when the hub is shown.</summary>
    public void RefreshHub()
    {
        RefreshProfile();
        RefreshGarage();
    }

    public void RefreshProfile()
    {
        if (mainProfilerController is { IsAlive: true } profile)
            profile.DataUpdate();
    }

    /// <summary>An open level-up popup refreshes as it closes; doing it sooner would open a second one.</summary>
    public void RefreshProfileAfterGrant()
    {
        if (mainProfilerController is { IsAlive: true }
            && !G.O.popupGUI.container.AllInChildren<LevelUpPopupController>().Any(popup => !popup.IsHiding))
        {
            RefreshProfile();
        }
    }

    /// <summary>Redraws the hub's own tools and their share, for tools that came from outside the game.</summary>
    public void RefreshTools()
    {
        if (playerMainSkills is { IsAlive: true } tools)
            tools.GenerateSkillBlock();
        if (mainProfilerController is { IsAlive: true } profile)
            profile.ShowToolsShare();
    }

    public void RefreshGarage()
    {
        if (garageController is { IsAlive: true } garage)
            garage.UpdateCarSlots();
    }

    public void changeInterstitialCount(int amount)
    {
        InterstitialCount += amount;
        checkForShowingAddsOnMain();
    }

    public void checkForShowingAddsOnMain()
    {
        if (InterstitialCount < G.O.Settings.ads.inCarsOffers)
            return;
        InterstitialCount = 0;
        G.O.AppodealAgent.ShowInterstitial();
    }
}
