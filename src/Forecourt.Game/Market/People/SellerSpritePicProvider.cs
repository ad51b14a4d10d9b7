/*
 * Finds a portrait by its picture name: the prefix selects an atlas, and the sprite whose name
 * matches exactly is taken from it. Each kind of miss logs its own warning and returns null, so
 * callers must cope with no portrait.
 */
namespace Forecourt.Game.Market;

public static class SellerSpritePicProvider
{
    /// <summary>The portrait of a stored picture name.</summary>
    public static Sprite? GetSprite(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return Fail("Пустое имя спрайта");

        // The match is case-sensitive and looks only at the start, so "women_1" does not pass as
        // "men_" although it contains it.
        var path = name.StartsWith("men_", StringComparison.Ordinal) ? BotAvatarAndName.menSpritesResourcePath
            : name.StartsWith("women_", StringComparison.Ordinal) ? BotAvatarAndName.womenSpritesResourcePath
            : null;
        return path is null ? Fail("Неизвестный префикс: " + name)
            : Sprite.LoadAll(path) is not { Count: > 0 } portraits ? Fail("Атлас не найден: " + path)
            : portraits.FirstOrDefault(sprite => sprite.Name == name) ?? Fail($"Саб-спрайт '{name}' не найден в атласе {path}");
    }

    private static Sprite? Fail(string reason)
    {
        Log.Warning("[SellerSpritePicProvider] " + reason);
        return null;
    }
}
