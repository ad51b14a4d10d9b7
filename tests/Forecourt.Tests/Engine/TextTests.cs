/*
 * Checks how labels read tags, wrap, shrink and report what they cannot draw, and what a text
 * field accepts. The layout tests measure a label whose object has sized itself to the text, then
 * set a width relative to that, so no glyph widths are written down here.
 */
namespace Forecourt.Tests.Engine;

public sealed class TextTests : EngineTest
{
    /// <summary>
    /// An unknown colour or an unfinished tag stays as typed, while a closing tag with nothing to
    /// close is dropped. A space tag gives one blank and a sprite nothing.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>red</color> and <size=80%>small</size>", "red and small")]
    [InlineData("5<space=10><sprite=0 color=#FDBF0C>", "5 ")]
    [InlineData("a < b, <b>c</b> <color=nonsense>d", "a < b, <b>c</b> <color=nonsense>d")]
    [InlineData("</size></color>unopened <size=", "unopened <size=")]
    public void Known_tags_are_read_and_all_else_stays_text(string text, string plain) =>
        Assert.Equal(plain, new Label { Text = text }.PlainText);

    [Fact]
    public void A_text_wraps_at_blanks_and_its_object_grows_with_it()
    {
        var label = Place(new SceneObject("Text").Pinned(Anchor.Top)).Add(new Label { Text = "Продано продано" });
        var oneLine = label.Object.Size;

        label.Object.Width = oneLine.X - 10;

        Assert.Equal(2 * oneLine.Y, label.Object.Size.Y);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void A_text_keeps_to_its_own_box_in_a_wider_label()
    {
        var label = Place(new SceneObject("Text").Pinned(Anchor.Top))
            .Add(new Label { Text = "Sell", Align = Align.Centre });
        var text = label.Object.CanvasBounds;

        label.Object.Width = text.Size.X + 200;

        Assert.Equal((text.Size.X, label.Object.CanvasBounds.Centre.X),
            (label.TextBounds.Size.X, label.TextBounds.Centre.X));
    }

    [Theory]
    [InlineData("10\u00A0135\u00A0000$", 1)]
    [InlineData("10 135 000$", 2)]
    public void A_figure_grouped_by_no_break_spaces_is_drawn_whole_and_never_broken(string figure, int lines)
    {
        var label = Place(new SceneObject("Text").Pinned(Anchor.Top)).Add(new Label { Text = figure });
        var oneLine = label.Object.Size;

        label.Object.Width = oneLine.X * 0.8f;

        // Heights between 0.3 and 1.3 lines count as one and those between 1.3 and 2.3 as two, so
        // the height need not be an exact multiple.
        Assert.Equal(lines, MathF.Round(label.Object.Size.Y / oneLine.Y + 0.2f));
        Assert.Empty(label.MissingGlyphs);
    }

    /// <summary>The box is as wide as the words before "|"; those that fit it stay on the first line.</summary>
    [Theory]
    [InlineData("которого у| вас нет", "которого|у вас нет")]
    [InlineData("стоит (в| доме", "стоит|(в доме")]
    [InlineData("В| гараже", "В гараже")]
    [InlineData("has a| car", "has a|car")]
    [InlineData("ко<color=#FF0000>т</color>| спит", "кот|спит")]
    public void A_Cyrillic_word_of_one_letter_keeps_to_the_word_after_it(string text, string lines)
    {
        var firstLine = Place(new SceneObject("Measure").Pinned(Anchor.Top))
            .Add(new Label { Text = text[..text.IndexOf('|')] }).Object.Size.X;
        var label = Place(new SceneObject("Text").Pinned(Anchor.Top)).Add(new Label { Text = text.Replace("|", "") });

        // The part before the bar fits with a unit to spare, so a single letter moves down by rule
        // and not for want of room. With no word before it, as in "В гараже", it cannot move, and
        // the two words stay on one line although the box is narrower.
        label.Object.Width = firstLine + 1;

        Assert.Equal(lines.Split('|'), label.LinesAsDrawn.Select(line => line.Trim()));
    }

    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(0.6f, true)]
    public void A_line_shrinks_to_fit_but_only_so_far(float shareOfWidth, bool overflows)
    {
        var label = Place(new SceneObject("Text").Pinned(Anchor.Top))
            .Add(new Label { Text = "One owner", MaxLines = 1 });

        // With one line allowed the text cannot wrap and has to shrink; the smallest scale lies
        // between 0.6 and 0.7.
        label.Object.Width = label.Object.Size.X * shareOfWidth;

        Assert.Equal(overflows, label.Overflows);
    }

    [Fact]
    public void Missing_glyphs_and_icons_are_reported() =>
        Assert.Equal(["U+8ECA", "<sprite=0>"], new Label { Text = "Ёж №1 車<sprite=0>" }.MissingGlyphs);

    [Fact]
    public void A_field_takes_Cyrillic_up_to_its_length_only_while_it_has_the_focus()
    {
        var box = Place(At(0, 0, 600, 100));
        var field = box.Add(new TextField { Label = box.Add(new Label()), MaxLength = 8 });
        Stage.Keyboard.Type("early");

        Stage.Pointer.Down(new Vector2(50));
        // The bell, the line feed and 車 leave a single blank behind, so "Да <нет>" fills the eight
        // places and the rest is refused; Backspace then takes the ">".
        Stage.Keyboard.Type("Да\u0007\n車<нет> и ещё");
        Stage.Keyboard.Backspace();
        // A press outside the box, which ends at 600, takes the focus away.
        Stage.Pointer.Down(new Vector2(900));
        Stage.Keyboard.Type("late");

        Assert.Equal("Да <нет", field.Text);
    }
}
