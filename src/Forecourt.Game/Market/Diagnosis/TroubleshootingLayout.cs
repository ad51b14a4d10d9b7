/*
 * Builds the popup in which the player checks a part of a car. Build makes the nodes and hands
 * them to a TroubleshootingPopup, wires the buttons to its methods, and lets Blocks arrange the
 * same nodes in a column. The popup changes them through its properties, while the tree decides
 * where they appear. The blocks carry DiagnosisBlock keys, and only the part and the choice of
 * tools are marked visible from the start.
 */
namespace Forecourt.Game.Market;

internal static class TroubleshootingLayout
{
    private const int IconsAcross = 6;
    private const float CarWidth = 340, CarRatio = 2;

    public static TroubleshootingPopup Build()
    {
        var back = Buttons.Secondary("BackButton", textKey: "back", icon: "chevron-left");
        // Made ahead of the popup, because the label sits inside the buy button and is also the
        // popup's gadgetNeedBlockPrice.
        var price = Buttons.Price(Palette.Ink);
        var buy = Buttons.Primary("BuyToolButton", textKey: "buy").Holding(price);
        var (wearMeter, wearBar) = Cards.Meter("WearMeter", Palette.Action);
        // Each car is shared: its scene moves it, and the popup holds the same object.
        var (rideCar, liftedCar) = (new RollingCar(), Pictures.Picture("Car"));
        // blockImages has no entry for Documents, so looking that part up directly would throw.
        // The template properties take methods rather than finished nodes, so each call builds a
        // new icon or row. actionItemTemplateLocked2 is the look of a tool already used.
        var popup = new TroubleshootingPopup
        {
            blockName = Labels.Title().UpToLines(2),
            carName = Labels.Caption("CarName").UpToLines(2),
            carPicture = Pictures.Car("CarPicture", ratio: CarRatio),
            blockImages = CarParts.All.Except([PartType.Documents]).ToDictionary(part => part, PartPicture),
            partWear = Labels.Title("Wear").OneLine(),
            wearBar = wearBar,
            issuesContainer = Stacks.Grid("FoundIcons", IconsAcross).Padded(0, 6),
            IconTemplate = WeaknessIconLayout.Build,
            issueNames = Labels.Caption("FaultNames").Tinted(Palette.Text),
            actionsContainer = Stacks.Column("Actions").Spaced(16),
            actionItemTemplateDefault = ActionButtonLayout.Ready,
            actionItemTemplateLocked = ActionButtonLayout.Locked,
            actionItemTemplateLocked2 = ActionButtonLayout.Used,
            gadgetBlockImage = SkillCardLayout.Build(),
            gadgetBlockName = Labels.Strong("GadgetName").OneLine(),
            gadgetDescription = Labels.Caption("Description"),
            probabilityText = Labels.Body("Probability").Centred(),
            progressBarAnimator = ProgressBar(),
            engineAni = AnimationsLayout.Engine(),
            scannerAni = AnimationsLayout.Scanner(),
            liftAni = AnimationsLayout.Lift(liftedCar),
            rideAni = AnimationsLayout.Ride(rideCar),
            rideCar = rideCar,
            liftedCar = liftedCar,
            gadgetNeedBlockImage = SkillCardLayout.Build(width: 220),
            gadgetNeedBlockName = Labels.Title("NeededName").UpToLines(2),
            gadgetNeedDescription = Labels.Caption("Description"),
            gadgetNeedBlockPrice = price,
            buySkillCoinsButton = buy.Object,
            backButtonObject = back.Object,
        };

        back.OnClick(popup.BackButtonAction);
        // The price is looked up for the skill selected when the condition is checked, not when
        // the popup is built. A negative price or too little money disables the button; money
        // equal to the price is enough, so 50 buys a tool at 50.
        buy.UnusableWhile(() => RepairHelper.GetSkillUpgradePrice(popup.selectedSkillId) is var price
                && (price < 0 || G.O.PlayerData.money < price))
            .OnClick(popup.BuySkillAction);
        var frame = PopupFrame.Around("TroubleshootingPopup", Blocks(popup, Part(popup, wearMeter)).Object);
        // The helper has to exist before the close button is wired, because closing also runs its
        // FindBuyScreen.
        var tutorial = frame.Add(new Helper { stageToShowMe = TutorialScreen.Diagnosis });
        PopupFrame.CloseButtonOf(frame).OnClick(tutorial.FindBuyScreen);
        return frame.Add(popup);
    }

    /// <summary>
    /// The order of the arguments is the order on screen, from top to bottom. The header and the
    /// back button get no key, so they can't be addressed as blocks.
    /// </summary>
    private static SmoothAutoSizer Blocks(TroubleshootingPopup popup, INode part) => SmoothAutoSizer.Column("Content",
        PopupFrame.Header(popup.carPicture.Wide(CarWidth), Stacks.Column("Title", popup.blockName, popup.carName)
            .Spaced(6).AlignedAcross(Align.Start).Flexible()).Spaced(Sizes.Gap),
        NeededTool(popup).AsBlock(DiagnosisBlock.NeededTool),
        part.AsBlock(DiagnosisBlock.Part, visible: true),
        Tool(popup.gadgetBlockImage, popup.gadgetBlockName, popup.gadgetDescription).AsBlock(DiagnosisBlock.Gadget),
        Unfolding(popup.engineAni).AsBlock(DiagnosisBlock.Engine),
        Unfolding(popup.scannerAni).AsBlock(DiagnosisBlock.Scanner),
        Unfolding(popup.rideAni).AsBlock(DiagnosisBlock.Ride),
        Unfolding(popup.liftAni).AsBlock(DiagnosisBlock.Lift),
        Unfolding(popup.probabilityText).AsBlock(DiagnosisBlock.Probability),
        Unfolding(popup.progressBarAnimator).AsBlock(DiagnosisBlock.Progress),
        Stacks.Column("Choice", Labels.Caption(textKey: "diagnosis_choose"), popup.actionsContainer).Spaced(16)
            .AsBlock(DiagnosisBlock.Actions, visible: true),
        Faults(popup).AsBlock(DiagnosisBlock.Faults),
        Cards.Notice("Clean", "check-circle", Palette.Gain, Labels.Body(textKey: "diagnosis_clean"))
            .AsBlock(DiagnosisBlock.Clean),
        popup.backButtonObject);

    /// <summary>Keeps the node at its own size while the block around it grows or shrinks.</summary>
    private static SceneObject Unfolding(INode node) => Stacks.Column("Block", node);

    /// <summary>
    /// The file name is built from the part's icon name, so renaming an icon in Pictures.IconOf
    /// also changes which picture is loaded here.
    /// </summary>
    private static SceneObject PartPicture(PartType part) =>
        Pictures.Picture($"{part}Picture", "Diagnosis/part-" + Pictures.IconOf(part)).Object;

    private static SceneObject Part(TroubleshootingPopup popup, SceneObject wearMeter)
    {
        // The pictures lie one over another in the same box, so only one should be visible at a
        // time.
        var picture = Stacks.Overlay("PartPictures", popup.blockImages.Values)
            .Padded(Sizes.SmallGap).On(Palette.Ground, 20).Sized(272, 216);
        var wear = Stacks.Column("Lines", popup.partWear, wearMeter).Spaced(Sizes.SmallGap).Flexible();
        return Cards.Panel("Part", Stacks.Row("Condition", picture, wear), popup.issuesContainer).Spaced(Sizes.Gap);
    }

    /// <summary>
    /// Serves both the tool at work and the tool on offer, each with its own card and labels.
    /// </summary>
    private static SceneObject Tool(SkillBlockController card, Label name, Label description) =>
        Stacks.Row("Tool", card, Stacks.Column("Lines", name, description).Spaced(6).Flexible());

    private static SceneObject NeededTool(TroubleshootingPopup popup) => Stacks.Column("Needed",
        Cards.Notice("Lack", "lock", Palette.Action, Labels.Body(textKey: "diagnosis_needs_tool")),
        Cards.Panel("Offer", Tool(popup.gadgetNeedBlockImage, popup.gadgetNeedBlockName, popup.gadgetNeedDescription)),
        Labels.Caption(textKey: "diagnosis_tool_stays").Centred(),
        popup.buySkillCoinsButton);

    private static SceneObject Faults(TroubleshootingPopup popup) => Cards.Notice("Faults", "warning", Palette.Loss,
        Stacks.Lines("Lines", Labels.Strong(textKey: "diagnosis_faults").Tinted(Palette.Loss), popup.issueNames));

    private static Animator ProgressBar()
    {
        const int flashes = 3;
        // Played at ProgressSpeed, a state of this length lasts exactly CheckSeconds: a check of 3
        // seconds at speed 2 would need a length of 6. Changing either constant keeps the two in
        // step.
        const float fillDuration = TroubleshootingPopup.CheckSeconds * TroubleshootingPopup.ProgressSpeed;
        var (track, bar) = Cards.Meter("Progress", Palette.Action, height: 28);
        // Both states set the fill and the colour, so nothing of one is left over when the other
        // starts.
        var states = new AnimationSet
        {
            [TroubleshootingPopup.FillState] = new(fillDuration, (_, t) => Paint(t, Palette.Action)),
            [TroubleshootingPopup.DefectState] = new(2, (_, t) => Paint(1, Flash(t))),
        };
        return track.Add(new Animator { States = states });

        void Paint(float share, Color color) => (bar.FillAmount, bar.Color) = (share, color);

        // As t goes from 0 to 1, the sine makes three half-waves: the colour is Palette.Loss at 0,
        // 1/3, 2/3 and 1, and reaches Palette.Text at 1/6, 1/2 and 5/6.
        static Color Flash(float t) =>
            Color.Lerp(Palette.Loss, Palette.Text, MathF.Abs(MathF.Sin(t * flashes * MathF.PI)));
    }
}
