/*
 * Prepares the hidden overlays that answer a tap on a suspect. Item builds a frame, an optional
 * wire to the evidence and two verdicts, lays them over the sheet, and returns them with the
 * suspect's button. MatchingLinesController then shows the overlay, and MatchingLines positions
 * its pieces.
 */
using static Forecourt.Game.Market.MatchingLinesController;

namespace Forecourt.Game.Market;

internal static class MatchingLinesLayout
{
    /// <summary>
    /// Common to the hint and the verdicts, so a verdict docked at the bottom covers the hint
    /// exactly.
    /// </summary>
    private const float FootHeight = 60;

    private static readonly Color Agreed = Color.Hex("#2FC878");

    /// <summary>The last line of a sheet. A verdict covers it.</summary>
    public static Label Hint() => Labels.Caption("Hint", "papers_hint").Centred().OneLine().High(FootHeight);

    /// <summary>Makes something on a sheet tappable, and lays the lines that answer the tap over the sheet.</summary>
    /// <param name="evidence">What the suspect is compared with, above it on the sheet.</param>
    public static MatchingItem Item(SceneObject sheet, INode suspect, int breakdownId, INode? evidence = null)
    {
        // Without evidence there is no link, and only the suspect is framed.
        var lines = new MatchingLines
        {
            Suspect = suspect.Object,
            SuspectFrame = Frame(),
            Link = evidence is null ? null : new(evidence.Object, Frame(), Wire(), Wire(), Wire()),
        };
        // The overlay fills the sheet, so it must not take hits, or it would block the buttons
        // beneath while shown.
        var overlay = new SceneObject(suspect.Object.Name + "Lines", lines.SuspectFrame) { HitTestable = false };
        if (lines.Link is { } link)
            overlay.Holding(link.Frame, link.Out, link.Down, link.In);
        // Agreement is visible from the start; ConfigureMatchingLines swaps the two when the
        // breakdown is confirmed.
        overlay.Holding(
            Verdict(Agreement, "check", Texts.Get(evidence is null ? "papers_in_order" : "papers_match")),
            Verdict(Disagreement, "warning", G.O.L10n.GetText<L10nTypes.WeaknessNames>(breakdownId)).Hidden());
        sheet.AddChild(overlay.With(lines).Filling().Hidden());
        return new MatchingItem(suspect.Pressable(0.97f), overlay, breakdownId);
    }

    /// <summary>
    /// Pinned to the top left because MatchingLines places pieces by their offset from that corner.
    /// </summary>
    private static SceneObject Frame() => new SceneObject("Frame").Pinned(Anchor.TopLeft).With(new Box
    {
        Color = Agreed.WithAlpha(0.08f),
        Radius = 22,
        BorderColor = Agreed,
        BorderWidth = MatchingLines.Thickness,
    });

    private static SceneObject Wire() => new SceneObject("Wire").Pinned(Anchor.TopLeft).On(Agreed, Sizes.Round);

    private static SceneObject Verdict(string name, string icon, string text) =>
        Stacks.Row(name,
                Pictures.Icon(icon, 40, Palette.Ink),
                Labels.Strong().Saying(text).Tinted(Palette.Ink).OneLine())
            .Spaced(Sizes.SmallGap).AlignedAlong(Align.Centre).On(Agreed, 18).High(FootHeight).Docked(Anchor.Bottom);
}
