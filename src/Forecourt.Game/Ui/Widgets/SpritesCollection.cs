/*
 * Finds a sprite by index or by name, the first of equal names winning; a miss does not throw.
 */
namespace Forecourt.Game.Ui;

public sealed class SpritesCollection : Component
{
    public required IReadOnlyList<Sprite> sprites { get; init; }

    public Sprite? GetSprite(string spriteName) => sprites.FirstOrDefault(sprite => sprite.Name == spriteName);

    public Sprite? GetSprite(int spriteIndex) => sprites.ElementAtOrDefault(spriteIndex);
}
