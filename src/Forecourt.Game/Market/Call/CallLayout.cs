/*
 * Builds the window of a call to a seller and wires its parts together. The labels are made first,
 * because the controller or the question generator writes to them while the layout places them.
 * The talk is split into named blocks, which the controller shows and hides through a
 * SmoothAutoSizer as the call moves on. Both the dimmer and the popup start hidden and wait for
 * ShowAll.
 */
namespace Forecourt.Game.Market;

/// <summary>
/// Stands at the foot of the screen, so that its buttons stay put while the answers change. The tutorial speaks of the
/// questions, so it waits for them.
/// </summary>
internal static class CallLayout
{
    /// <summary>
    /// NoSellerPopupController finds the dimmer by this name when it has to hide it, so both must
    /// use the same one.
    /// </summary>
    public const string DimmerName = "Background";

    public static CallPopupController Build()
    {
        // One label serves twice: the seller's greeting appears in it, and later his answers
        // replace the greeting.
        var sellerLine = Labels.Body("SellerLine");
        var questions = Questions(sellerLine);
        // Each figure is needed both by the controller, which writes the amount, and by the card
        // that shows it.
        var (gain, loss) = (Figure("Income", Palette.Gain), Figure("Loss", Palette.Loss));
        var call = new CallPopupController
        {
            Background = PopupFrame.Dimmer(DimmerName).Hidden().Object,
            CallPopup = new SceneObject("CallPopup").Hidden(),
            messageText = Labels.Body("Greeting"),
            sellerGreetingText = sellerLine,
            sellerNameText = Labels.Title("SellerName").OneLine(),
            askingPriceText = Labels.Strong("AskingPrice").Tinted(Palette.Action),
            playerImage = Pictures.Portrait("PlayerPortrait", 144),
            sellerImage = Pictures.Portrait("SellerPortrait"),
            discountVol = Figure("Discount", Palette.Action),
            IncomePosVol = gain,
            IncomeNegVol = loss,
            IncomePos = Cards.Stat("expected_profit", gain, Align.End),
            IncomeNeg = Cards.Stat("expected_loss", loss, Align.End),
            questionGenerator = questions,
        };

        var meet = Buttons.Primary("MeetButton", textKey: "call_meet", icon: "handshake")
            .Holding(EnergyCost.Build(questions.energyPriceText)).UnusableWithoutEnergy(() => questions.energyPrice)
            .OnClick(call.MeetSeller).With(new Landmark());
        // Hidden until the questions open, while the button for hanging up belongs to no block and
        // so can be used from the start.
        var meeting = Stacks.Column("Meeting", meet).Flexible(3).AsBlock(CallPopupController.MeetBlock);
        var hangUp = Buttons.Secondary("HangUpButton", textKey: "call_hang_up", icon: "close").Flexible(2)
            .With(new Landmark());
        // The controller addresses these blocks by name, so each constant must match the one it
        // passes to SetVisible.
        SmoothAutoSizer.ChildBlock[] talk =
        [
            Player(call).AsBlock(CallPopupController.PlayerBlock),
            Seller(call).AsBlock(CallPopupController.SellerBlock),
            Titled("call_admitted", questions.WeaknessBlock).AsBlock(CallPopupController.ProblemsBlock),
            Discount(call).AsBlock(CallPopupController.DiscountBlock),
            Titled("call_ask", questions.questionList).With(new Landmark()).With(new Helper
            {
                stageToShowMe = TutorialScreen.SellerCall,
                CheckDelay = SmoothAutoSizer.FadeSeconds + 0.15f,
            }).AsBlock(CallPopupController.QuestionsBlock),
        ];

        var buttons = Stacks.Row("Buttons", hangUp.OnClick(call.CloseAll), meeting);
        var window = Cards.Card("Window", [Heading(), .. talk, buttons])
            .Padded(40).Docked(Anchor.Bottom, Sizes.Margin, Sizes.Margin);
        // The sizer must sit on the popup, where the controller looks it up. It also gets the
        // meeting block, although that stands in the row of buttons and not among the talk.
        call.CallPopup.Holding(window)
            .With(new SmoothAutoSizer { blocks = [.. talk, meeting] })
            .With(PopupAnimations.For(window))
            .With(questions);
        // The controller sits one level above the question generator, which finds it by searching
        // its parents.
        return new SceneObject("SellerCall", call.Background, call.CallPopup) { SortingOrder = Layers.Panel }.Add(call);
    }

    private static QuestionGenerator Questions(Label sellerLine)
    {
        var buttons = Enumerable.Range(1, 4).Select(Question).ToList();
        var questions = new QuestionGenerator
        {
            buttons = buttons,
            questionList = Stacks.Column("Questions", buttons).Spaced(14),
            QuestionText = sellerLine,
            WeaknessBlock = WeaknessIconLayout.Shelf("AdmittedIcons"),
            iconTemplate = WeaknessIconLayout.Build,
            energyPriceText = Buttons.Value("MeetPrice", Palette.Ink),
        };
        // Wired only now, because the handler needs the finished generator as well as the button.
        foreach (var button in buttons)
            button.Pressable(0.97f).OnClick(() => questions.OnQuestionButtonClicked(button));
        return questions;
    }

    /// <summary>
    /// The label is both laid out and handed to the component, so that the question can be changed
    /// later. The weaknessID starts at 0, and a click does nothing until it is set.
    /// </summary>
    private static ButtonQuestionId Question(int number)
    {
        var text = Labels.Body().UpToLines(2).Flexible();
        return Stacks.Row($"Question{number}", text, Pictures.Icon("chevron-right", 40, Palette.Action))
            .Spaced(Sizes.SmallGap).Padded(Sizes.CardPadding, 0).High(116).On(Palette.Raised)
            .Add(new ButtonQuestionId { questionText = text });
    }

    private static SceneObject Heading() =>
        Stacks.Row("Heading", Pictures.Badge("phone", Palette.Gain, 72), Labels.Strong(textKey: "call_title").Flexible())
            .Spaced(20).With(new Landmark());

    private static SceneObject Player(CallPopupController call) =>
        Stacks.Row("Player", Cards.Panel("Message", call.messageText).Flexible(), call.playerImage);

    /// <summary>
    /// The name, portrait, price and speech cloud hold the controller's own labels and images, so
    /// they change without a rebuild.
    /// </summary>
    private static SceneObject Seller(CallPopupController call)
    {
        var price = Stacks.Row("Asking", Labels.Caption(textKey: "asking_price"), call.askingPriceText).Spaced(14);
        return Stacks.Lines("Seller",
            Stacks.Row("Identity", call.sellerImage, Stacks.Lines("Details", call.sellerNameText, price).Flexible()),
            Cards.SpeechCloud("SellerCloud", call.sellerGreetingText)).Spaced(Sizes.SmallGap);
    }

    /// <summary>
    /// Gain and loss both have a place in the row; DiscountGenerator then leaves only one of them
    /// active.
    /// </summary>
    private static SceneObject Discount(CallPopupController call) => Cards.Panel("Offer",
        Stacks.Row("Figures",
            Cards.Stat("call_discount", call.discountVol).Flexible(), call.IncomePos, call.IncomeNeg));

    private static SceneObject Titled(string captionKey, SceneObject content) =>
        Stacks.Column("Titled", Labels.Caption(textKey: captionKey), content).Spaced(Sizes.SmallGap);

    private static Label Figure(string name, Color color) => Labels.Figure(name).Tinted(color);
}
