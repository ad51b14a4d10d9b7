/*
 * Picks a portrait for the person dealing with a car and a name to go with it. The two portrait
 * lists are loaded once and shared by all calls. AvatarGenerator chooses the sex from the model,
 * then a portrait, and hands the portrait's name to NamesGenerator, so face and name belong
 * together.
 */
namespace Forecourt.Game.Market;

/// <summary>Gives the seller or the buyer of a car a face and a name.</summary>
public static class BotAvatarAndName
{
    public const string menSpritesResourcePath = SellerSpritePicProvider.Men;
    public const string womenSpritesResourcePath = SellerSpritePicProvider.Women;

    private const int MenDrive = 1;
    private const int WomenDrive = 2;

    private static IReadOnlyList<Sprite> menSprites = [];
    private static IReadOnlyList<Sprite> womenSprites = [];
    private static bool isInitialized;

    /// <summary>
    /// Later calls return at once, so calling it early only moves the loading forward.
    /// </summary>
    public static void Initialize()
    {
        if (isInitialized)
            return;
        (menSprites, womenSprites, isInitialized) =
            (Sprite.LoadAll(menSpritesResourcePath), Sprite.LoadAll(womenSpritesResourcePath), true);
        Log.Info($"[BotAvatarAndName] Loaded {menSprites.Count} men and {womenSprites.Count} women avatars");
    }

    public static SellerData AvatarGenerator(int carId, bool isMyCar)
    {
        if (!isInitialized)
        {
            Log.Warning("[BotAvatarAndName] AvatarGenerator called before Initialize(), auto-initializing...");
            Initialize();
        }

        // Without a model there is neither face nor name, and the sex defaults to male.
        if (CarDataGenerator.GetModel(carId, isMyCar) is not { } model)
            return new SellerData(null, "", true);

        var roll = Dice.Value;
        // A roll of 0.95 gives a woman for MenDrive and a man for WomenDrive: one in ten goes
        // against the model's usual sex. Any other value splits evenly.
        var isMale = model.driver_sex switch
        {
            MenDrive => roll < 0.9f,
            WomenDrive => roll >= 0.9f,
            _ => roll < 0.5f,
        };
        var portraits = isMale ? menSprites : womenSprites;
        if (portraits.Count == 0)
            return new SellerData(null, "", isMale);

        var avatar = Dice.Pick(portraits);
        return new SellerData(avatar, NamesGenerator.GenerateName(avatar.Name).FullName, isMale);
    }

    public sealed record SellerData(Sprite? avatar, string fullName, bool isMale);
}
