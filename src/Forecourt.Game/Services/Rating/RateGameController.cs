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
    public required SceneObject fiveStarsBlock { get; init; }
    public required SceneObject improveBlock { get; init; }
    public required SceneObject togglesBlock { get; init; }
    public required SceneObject inputBlock { get; init; }
    public required SceneObject thanksBlock { get; init; }
    public required TextField inputField { get; init; }
    public required IReadOnlyList<Label> togglesText { get; init; }

    /// <summary>The option picked last, from 1; 0 before any.</summary>
    public int currentOption { get; private set; }

    public void OnYesClick()
    {
        if (IDevice.Current.Platform == RuntimePlatform.Android && G.O.Configuration.storeUrl is { } store)
            IDevice.Current.OpenUrl($"{store.TrimEnd('/')}/store/apps/details?id={ApplicationId}");
        ShowThanks();
    }

    public void OnNoClick()
    {
        SetActive(false, yesButton, noButton, fiveStarsBlock);
        SetActive(true, improveBlock, togglesBlock, sendButton, closeButton);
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
    }
}
