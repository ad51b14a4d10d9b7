/*
 * Builds the rating popup with all its pages at once and connects the buttons to
 * RateGameController. Only the question with its yes and no is visible at first, beside the close
 * button; the rest is built hidden, and the controller switches blocks on and off as the player
 * answers. The options' captions are left empty here and filled in the controller's OnStart.
 */
namespace Forecourt.Game.Services;

internal static class RateGameLayout
{
    public static RateGameController Build()
    {
        var yes = Buttons.Primary("YesButton", textKey: "rate_yes", icon: "heart");
        var no = Buttons.Secondary("NoButton", textKey: "rate_no");
        var send = Buttons.Primary("SendButton", textKey: "rate_send", icon: "mail").Entering().Hidden();
        var ok = Buttons.Primary("OkButton", textKey: "rate_ok").Entering().Hidden();
        var store = Buttons.Secondary("StorePageButton", "rate_store", "star-solid").Entering().Hidden();
        var close = PopupFrame.CloseButton();
        var input = Input();
        // One list shared by all the option toggles, which makes them a group.
        List<Toggle> group = [];
        // The list is made at once because the rows are used three times below: in the column, for
        // the captions and for the clicks. A lazy query would build new rows each time, and the
        // clicks would land on rows that are not on screen.
        var rows = Enumerable.Range(1, RateGameController.FreeTextOption).Select(n => Option(n, group)).ToList();

        var popup = new RateGameController
        {
            yesButton = yes.Object,
            noButton = no.Object,
            sendButton = send.Object,
            okButton = ok.Object,
            StoreButton = store.Object,
            closeButton = close.Object,
            fiveStarsBlock = Page("FiveStars", "rate_question", Pictures.Banner("five-stars")),
            improveBlock = Page("Improve", "rate_improve").Hidden(),
            togglesBlock = Stacks.Column("Options", rows).Spaced(Sizes.SmallGap).Hidden(),
            togglesText = [.. rows.Select(row => row.Object.GetInChildren<Label>()!)],
            inputBlock = input.Object.Hidden(),
            inputField = input,
            thanksBlock = Page("Thanks", "rate_thanks", Pictures.Banner("thank-you")).Hidden(),
        };
        // Until an option is picked, there is nothing to send; a tap sends it all the same.
        send.UnusableWhile(() => popup.currentOption == 0);
        // Options count from 1, so the fourth row sends 4, which is FreeTextOption and opens the
        // input field. The row's Toggle carries the mark, while this Button tells the controller.
        foreach (var (index, row) in rows.Index())
            row.Object.Add(new Button()).Clicked += () => popup.OnOptionClick(index + 1);

        // All blocks share one column, and all four buttons one row, so whatever is hidden must
        // stay hidden until its turn. The controller also pauses clicks on the parent of the
        // improve and thanks blocks, so both need to be placed in a container.
        var content = PopupFrame.Content(
            popup.fiveStarsBlock, popup.improveBlock, popup.togglesBlock, popup.inputBlock, popup.thanksBlock,
            store.OnClick(RateGameController.OpenStorePage),
            Stacks.Halves("Buttons",
                no.OnClick(popup.OnNoClick), yes.OnClick(popup.OnYesClick),
                send.OnClick(popup.OnSendClick), ok.OnClick(popup.Hide)));
        return PopupFrame.Bare("RateGamePopup", PopupFrame.Window(content, close.OnClick(popup.Hide))).Add(popup);
    }

    /// <summary>
    /// The body's key comes from the title's: "rate_improve" needs a "rate_improve_text" beside it.
    /// </summary>
    private static SceneObject Page(string name, string titleKey, params INode[] pictures) =>
        Stacks.Column(name, [PopupFrame.Header(titleKey), .. pictures, Labels.Body(textKey: titleKey + "_text")]);

    private static Toggle Option(int number, List<Toggle> group)
    {
        const float side = 56;
        var tick = Pictures.Badge("check", Palette.Ink, side, Palette.Action).Pinned(Anchor.Left, Sizes.CardPadding);
        // The mark fills the row and draws its border. Its tick has the socket's size and the
        // row's padding, so it covers the socket.
        var mark = new SceneObject("Mark", tick).Filling().With(Bordered(Color.Clear, Palette.Action, 4));
        var socket = Pictures.Socket(side);

        return Stacks.Row($"Option{number}", socket, Labels.Body().Flexible(), mark)
            .Padded(Sizes.CardPadding).On(Palette.Raised).Entering().Pressable(0.98f).Object
            .Add(new Toggle { Mark = mark, Group = group });
    }

    /// <summary>
    /// The label takes the typed text and the hint lies over the same place. Both are handed to the
    /// TextField, which sits on the column, so hiding its Object hides the whole input.
    /// </summary>
    private static TextField Input()
    {
        var text = Labels.Body("Typed");
        var hint = Labels.Body("Hint", "rate_input_hint").Tinted(Palette.Muted)
            .Docked(Anchor.Top, Sizes.CardPadding, -Sizes.CardPadding);

        return Stacks.Column("FeedbackInput", text, hint).Padded(Sizes.CardPadding).AtLeastHigh(200)
            .With(Bordered(Palette.Night, Palette.Line, Sizes.Hairline))
            .Add(new TextField { Label = text, Hint = hint.Object });
    }

    private static Box Bordered(Color fill, Color border, float width) =>
        new() { Color = fill, Radius = Sizes.ButtonRadius, BorderColor = border, BorderWidth = width };
}
