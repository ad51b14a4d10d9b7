/*
 * Builds the row of the energy bonus and wires it to its controller. The parts that change are
 * made first and handed to the controller, which is itself added to the finished row, so that its
 * Object is the whole pressable row.
 */
namespace Forecourt.Game.Services;

internal static class FreeEnergyLayout
{
    public static FreeEnergyController Build()
    {
        var icon = Stacks.Overlay("Bolt", Pictures.Icon("bolt", 64)).On(Palette.Wash(Palette.Energy), Sizes.Round)
            .Sized(88);
        var (track, bar) = Cards.Meter("Cooldown", Palette.Energy);
        // The spark is a child of the bar, so it belongs to the filled part and not to the track.
        var spark = new SceneObject("Ani").On(Palette.Text, Sizes.Round).Sized(22).Pinned(Anchor.Centre);
        bar.Holding(spark).With(new FillEdgePosition());

        var bonus = new FreeEnergyController
        {
            Stage1 = Labels.Strong("Waiting", "free_energy").OfSize(36).OneLine().Object,
            Stage2 = Labels.Strong("VideoOffer", "free_energy_video").OfSize(36).OneLine().Tinted(Palette.Energy)
                .WithIcons(Inline.Icon("play", Palette.Energy)).Object,
            Stage3 = Stacks.Row("Ready",
                Labels.Strong(textKey: "free_energy").OfSize(36).OneLine().Flexible(),
                Buttons.Face("Take", Tone.Secondary,
                        Labels.Strong(textKey: "free_energy_take").OfSize(36).OneLine()
                            .Tinted(Palette.Energy))
                    .Padded(new Insets(24, 0, 24, 6)).High(64)),
            barImage = bar,
            timerText = Labels.Strong("Timer").OfSize(42).OneLine().RightAligned().WithIcons(Inline.Clock).Wide(190),
            iconEffect = icon.Add(new UiEffect(EffectKind.Highlight)
            {
                Color = Palette.Energy,
                Radius = Sizes.Round,
                Width = 12,
            }),
        };

        // The three stages lie on top of each other and are all built visible; the controller's
        // Enter leaves one of them showing.
        var status = Stacks.Column("Status", Stacks.Overlay("Stages", bonus.Stage1, bonus.Stage2, bonus.Stage3), track)
            .Spaced(10);
        return Stacks.Row("FreeEnergyButton", icon, status.Flexible(), bonus.timerText).Padded(Sizes.CardPadding, 20)
            .OnCard()
            .Pressable(0.98f).OnClick(bonus.OnFreeEnergyButtonClick)
            .Object.Add(bonus);
    }
}
