namespace Forecourt.Game.Services;

internal static class AdvertLayout
{
    /// <summary>Each has a poster of its name, and texts under "advert_" and its name.</summary>
    public static readonly string[] Sponsors = ["tyres", "wash", "oil", "tow"];

    public static AdvertBreak Build(string sponsor, int seconds)
    {
        var (track, bar) = Cards.Meter("Progress", Palette.Action);
        var advert = new AdvertBreak { Seconds = seconds, Countdown = Labels.Strong("Countdown").Centred(), Bar = bar };
        var poster = Pictures.Picture("Poster", "Adverts/" + sponsor).Proportioned(1);
        poster.CornerRadius = Sizes.CardRadius;
        INode footer = seconds > 0
            ? Stacks.Column("Timer", track, advert.Countdown, Labels.Caption(textKey: "advert_close_early").Centred())
            : Buttons.Primary("LeaveAdvertButton", textKey: "advert_back").OnClick(advert.Close);

        var page = Stacks.Column("Advert",
            Stacks.Row("Header",
                Cards.Chip("Tag", Labels.Caption(textKey: "advert_tag"), Palette.Muted),
                Stacks.Spacer(),
                Buttons.Round("CloseAdvertButton", "close").OnClick(advert.Close)),
            Stacks.Spacer(),
            poster,
            Labels.Title(textKey: $"advert_{sponsor}").OfSize(76).Tinted(Palette.Action).Centred().OneLine(),
            Labels.Body(textKey: $"advert_{sponsor}_slogan").OfSize(46).Centred(),
            Labels.Caption(textKey: $"advert_{sponsor}_small").Centred(),
            Stacks.Spacer(),
            footer);
        (page.BlocksPointer, page.SortingOrder) = (true, Layers.Advert);

        // It comes in place of what was tapped, so the second half of a double click must not close it.
        return page.Padded(60, 48).On(Palette.Night, 0).With(new DoubleClickGuard()).Add(advert);
    }
}
