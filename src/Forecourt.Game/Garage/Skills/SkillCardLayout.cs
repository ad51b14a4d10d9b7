/*
 * Builds the skill card, by default 144 wide and 180 high, and gives its controller the three
 * grounds, the icon, the chance label and the edge.
 */
namespace Forecourt.Game.Garage;

internal static class SkillCardLayout
{
    private const float Radius = 24;

    public static SkillBlockController Build(string name = "SkillCard", float width = 144)
    {
        var ground = Pictures.Picture(name, "Ui/skill-plain", ImageFit.Sliced).Sized(width, width + 36);
        ground.SliceBorder = Radius + 2;
        // The first ground is the sprite already on the picture, so a new card starts out plain
        // and UpdateEdgeColor can recognise it by comparison.
        var card = new SkillBlockController
        {
            bg1 = ground.Sprite!,
            bg2 = Sprite.Require("Ui/skill-fine"),
            bg3 = Sprite.Require("Ui/skill-master"),
            blockBG = ground,
            blockIcon = Pictures.Picture("Tool").Filling(new Insets(12, 10, 12, 52)),
            ProcentTXT = Labels.Caption("Chance").Bold().Tinted(Palette.Action).Centred().OneLine()
                .Docked(Anchor.Bottom, 8, 8),
            Edge = ground.Object.Add(new UiEffect(EffectKind.Edge) { Radius = Radius, Width = 3 }),
        };
        return ground.Object.Holding(card.blockIcon, card.ProcentTXT).Add(card);
    }
}
