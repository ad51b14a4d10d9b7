/*
 * Puts the buyer's lines into one of three speech clouds. The public methods pair a localized text
 * table, given as a type argument, with a cloud, and Say does the rest: it hides the three clouds,
 * shows the chosen one and writes a random line into its label, so one cloud stands at a time.
 */
namespace Forecourt.Game.Garage;

/// <summary>The buyer's words: questions in the first cloud, refusals in the second, statements in the third.</summary>
public sealed class BuyerCloudController : Component
{
    public required SceneObject cloud1 { get; init; }
    public required SceneObject cloud2 { get; init; }
    public required SceneObject cloud3 { get; init; }

    public static string GetRandomLocalizedText<T>() where T : LocalizedType
    {
        // An empty table is logged, not fatal: the call below still runs, with "..." to fall back
        // on.
        if (G.O.L10n.GetRowsNumber<T>() <= 0)
            Log.Warning($"[BuyerCloudController] Таблица {typeof(T).Name} пустая");
        return G.O.L10n.GetRandomText<T>("...");
    }

    public void ShowStartCloud() => Say<L10nTypes.BuyerFirstQuestion>(cloud3);

    public void ShowCanCheckQuestion() => Say<L10nTypes.BuyerCanCheckQuestion>(cloud1);

    public void BuyerConsentToBuy() => Say<L10nTypes.BuyerConsentToBuy>(cloud3);

    public void BuyerRejection() => Say<L10nTypes.BuyerRejection>(cloud2);

    public void BuyerBargaining() => Say<L10nTypes.BuyerBargaining>(cloud1);

    public void BuyerIfRejectionToCheck() => Say<L10nTypes.BuyerIfRejectionToCheck>(cloud2);

    public void HideAllClouds()
    {
        foreach (var cloud in (SceneObject[])[cloud1, cloud2, cloud3])
            cloud.SetActive(false);
    }

    private void Say<T>(SceneObject cloud) where T : LocalizedType
    {
        HideAllClouds();
        cloud.SetActive(true);
        cloud.GetInChildren<Label>()!.Text = GetRandomLocalizedText<T>();
    }
}
