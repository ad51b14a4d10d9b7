/*
 * Finds a portrait again from its sprite name. The prefix picks the folder, and the portrait there
 * must match the whole name exactly. Every failure logs its reason and returns null, so callers
 * must cope with no picture.
 */
namespace Forecourt.Game.Market;

public static class SellerSpritePicProvider
{
    public const string Men = "Avatars/Men";
    public const string Women = "Avatars/Women";

    /// <summary>The portrait of a stored name, whose prefix tells its folder.</summary>
    public static Sprite? GetSprite(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return None("Пустое имя спрайта");

        // "men_07" leads to the men's folder; "men" alone has no second part and is rejected.
        var folder = name.Split('_') switch
        {
            ["men", _, ..] => Men,
            ["women", _, ..] => Women,
            _ => null,
        };
        if (folder is null)
            return None("Неизвестный префикс: " + name);
        if (Sprite.LoadAll(folder) is not [_, ..] portraits)
            return None("Атлас не найден: " + folder);
        return portraits.FirstOrDefault(portrait => portrait.Name == name)
            ?? None($"Саб-спрайт '{name}' не найден в атласе {folder}");
    }

    private static Sprite? None(string reason)
    {
        Log.Warning("[SellerSpritePicProvider] " + reason);
        return null;
    }
}
