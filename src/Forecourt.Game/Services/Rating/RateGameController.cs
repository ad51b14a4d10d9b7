namespace Forecourt.Game.Services;

/// <summary>Sends a pleased player to the store page, and asks any other what should improve.</summary>
public sealed class RateGameController : PopupController
{
    /// <summary>The last option, which lets the player say it in his own words.</summary>
    public const int FreeTextOption = 4;

    private const string ApplicationId = "ru.brennvale.selvontar";

    public required SceneObject yesButton { get; init; }
    public required SceneObject noButton { get; init; }
    public required SceneObject sendButton { get; init; }
    public required SceneObject closeButton { get; init; }
    public required SceneObject okButton { get; init; }
    public required SceneObject StoreButton { get; init; }
    public required SceneObject fiveStarsBlock { get; init; }
    public required SceneObject improveBlock { get; init; }
    public required SceneObject togglesBlock { get; init; }
    public required SceneObject inputBlock { get; init; }
    public required SceneObject thanksBlock { get; init; }
    public required TextField inputField { get; init; }
    public required IReadOnlyList<Label> togglesText { get; init; }

    /// <summary>The option picked last, from 1; 0 before any.</summary>
    public int currentOption { get; private set; }

    private static bool IsAndroid => IDevice.Current.Platform == RuntimePlatform.Android;

    /// <summary>On Android the configured address is the store's host; anywhere else it is the game's page.</summary>
    public static void OpenStorePage()
    {
        if (G.O.Configuration.storeUrl is { } url)
            IDevice.Current.OpenUrl(IsAndroid ? $"{url.TrimEnd('/')}/store/apps/details?id={ApplicationId}" : url);
    }

    /// <summary>Only a phone goes to the store unasked. A desktop offers the link.</summary>
    public void OnYesClick()
    {
        if (IsAndroid)
            OpenStorePage();
        else
            StoreButton.SetActive(G.O.Configuration.storeUrl is not null);
        ShowThanks();
    }

    public void OnNoClick()
    {
        SetActive(false, yesButton, noButton, fiveStarsBlock);
        SetActive(true, improveBlock, togglesBlock, sendButton, closeButton);
        DoubleClickGuard.Pause(improveBlock.Parent!);
    }

    public void OnOptionClick(int value)
    {
        currentOption = value;
        inputBlock.SetActive(value == FreeTextOption);
    }

    /// <summary>Thanks the player at once, whatever becomes of the request.</summary>
    public void OnSendClick()
    {
        var form = new HTTPClient.RequestData
        {
            ["game_version"] = IDevice.Current.ApplicationVersion,
            ["feedback_text"] = inputField.Text,
            ["player_id"] = $"{G.O.PlayerData.id}",
            ["option"] = $"{currentOption}",
        };
        G.O.HTTPClient.SendRequest("feedback", form, static reply => Log.Info(reply.data ?? ""));
        Log.Info($"SELECTED OPTION: {currentOption}");
        ShowThanks();
    }

    protected override void OnStart()
    {
        foreach (var (index, caption) in togglesText.Index())
            caption.Text = G.O.L10n.GetText<L10nTypes.RateGameAnswers>(index + 1);
    }

    private static void SetActive(bool active, params ReadOnlySpan<SceneObject> blocks)
    {
        foreach (var block in blocks)
            block.SetActive(active);
    }

    private void ShowThanks()
    {
        SetActive(false, yesButton, noButton, sendButton, fiveStarsBlock, togglesBlock, improveBlock, inputBlock);
        SetActive(true, closeButton, okButton, thanksBlock);
        DoubleClickGuard.Pause(thanksBlock.Parent!);
    }
}
