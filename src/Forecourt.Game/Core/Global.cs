namespace Forecourt.Game.Core;

public static class G
{
    /// <summary>Set when the global object is created, before any other game code runs.</summary>
    public static Global O { get; internal set; } = null!;
}

/// <summary>The registry of the services, on the object that outlives every scene.</summary>
public sealed class Global : Component
{
    public static Global Objects => G.O;

    public required Settings Settings { get; init; }
    public required GameConfiguration Configuration { get; init; }

    /// <summary>The static game data.</summary>
    public required DataManager Dictionary { get; init; }

    /// <summary>The player's save.</summary>
    public required DataManager Metrics { get; init; }

    public required LocalizationManager L10n { get; init; }
    public required EventsServer EventsServer { get; init; }
    public required SceneLoader SceneLoader { get; init; }
    public required SimpleAudioManager SimpleAudioManager { get; init; }
    public required PlayerData PlayerData { get; init; }
    public required HTTPClient HTTPClient { get; init; }
    public required GlobalLogin globalLogin { get; init; }
    public required AppodealAgent AppodealAgent { get; init; }
    public required GlobalNotifications GlobalNotifications { get; init; }

    /// <summary>The popup manager of the screen created last. Every screen that the player sees has one.</summary>
    public PopupGUI popupGUI { get; set; } = null!;

    // These name ended objects once their scene has been left.
    public BuyScreen? buyScreen { get; set; }
    public MainGUI? mainGUI { get; set; }
    public TopBar? topBar { get; set; }

    /// <summary>Appended to the name of every player variable.</summary>
    public string gamePostfix { get; set; } = "";

    /// <summary>Reads "3,17" or "[3,17]". Anything else gives an empty list.</summary>
    public static List<int> ParseJsonList(string? text) =>
        Json.TryIntegers(text?.StartsWith('[') == true ? text : $"[{text}]") ?? [];

    public static string MakeJsonList(IEnumerable<int> values) => $"[{string.Join(',', values)}]";

    public string getGamePostfix() => gamePostfix;

    protected override void OnCreate() => G.O = this;
}
