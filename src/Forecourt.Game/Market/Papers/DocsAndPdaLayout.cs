/*
 * Assembles the popup's scene and joins its controllers to it. The field initialisers create the
 * widgets, and Assemble arranges them into two faces of equal height, of which the device's starts
 * hidden, with the found icons below. The same widget instances are handed to DocsAndPdaPopup,
 * which fills them, and to the matching items, which make them tappable. The controllers are
 * attached to one popup object, since they find one another there through Object.Get. An instance
 * serves a single Build call, as its widgets belong to one scene.
 */
using static Forecourt.Game.Market.MatchingLinesController;

namespace Forecourt.Game.Market;

/// <summary>The popup: its two tabs, the face with the papers, the device's face, and the finds below both.</summary>
internal sealed class DocsAndPdaLayout
{
    /// <summary>
    /// Given to the papers and to the device alike, so switching tabs does not change the height of
    /// the window or move the finds below.
    /// </summary>
    private const float FaceHeight = 1330;
    private const float WindowTop = 72;

    private readonly Image portrait = Pictures.Portrait("SellerButton", 180);
    private readonly Label seller = Labels.Title("SellerName").OfSize(46).OneLine();
    private readonly Label model = Labels.Body("CarName").OneLine();
    private readonly Label mileage = Labels.Caption("CarMileage").OneLine();
    private readonly Label year = Labels.Caption("CarYear").OneLine();
    private readonly NumberPlate russianPlate = NumberPlateLayout.Russian();
    private readonly NumberPlate europeanPlate = NumberPlateLayout.European();
    private readonly TelltalesLayout telltales = new();
    private readonly Certificate certificate = CertificateLayout.Build();
    private readonly SceneObject noCertificate = CertificateLayout.Missing();
    private readonly SceneObject foundIcons = WeaknessIconLayout.Shelf();

    public static DocsAndPdaPopup Build() => new DocsAndPdaLayout().Assemble();

    /// <summary>
    /// Returns the ground and the icon beside the button, because the switcher needs those parts to
    /// mark the inactive tab, while the button only carries the click.
    /// </summary>
    private static (ButtonAdvancedNoAnimator Button, SceneObject Ground, Image Icon) Tab(
        string name, string icon, string textKey)
    {
        var ground = new SceneObject("Ground").Filling()
            .With(new Image { Sprite = Sprite.Require("Papers/tab"), Fit = ImageFit.Sliced, SliceBorder = 28 })
            .With(new UiEffect(EffectKind.Grey));
        var picture = Pictures.Icon(icon, 46);
        var row = Stacks.Row(name, ground, picture, Labels.Strong("Caption", textKey).OneLine())
            .Spaced(14).Padded(Sizes.Gap, 0).AlignedAlong(Align.Centre).High(Sizes.TapTarget).Flexible();
        return (row.Pressable(0.95f), ground, picture);
    }

    private DocsAndPdaPopup Assemble()
    {
        // Both plates lie in one overlay of fixed size. The popup activates one of them, and the
        // overlay remains the tap target and the evidence whichever is shown.
        var plate = Stacks.Overlay("PlateButton", russianPlate, europeanPlate).Sized(700, 150);
        var papers = Papers(plate);
        var history = new HistoryPagesLayout();
        var device = PdaLayout.Build(history.Pages).High(FaceHeight).Hidden();
        var (switcher, tabs) = Tabs(papers, device);

        var found = Stacks.Column("Found", Labels.Caption(textKey: "papers_found"), foundIcons).Spaced(Sizes.SmallGap);
        // The finds are registered under the popup's FoundBlock key, by which
        // ShowWeaknessBlockDelayed later unfolds them.
        var sizer = SmoothAutoSizer.Column("Content", tabs, papers, device, found.AsBlock(DocsAndPdaPopup.FoundBlock));
        // Comes after the sizer, which the popup requires, and before the close button, which is
        // bound to the popup's Dismiss.
        var popup = Controller(sizer);
        // The tutorial is given the very objects the player taps, the keys and the stamp, so it
        // must use the instances laid out on the sheet.
        var tutorial = new Helper
        {
            stageToShowMe = TutorialScreen.Documents,
            noKeysButton = telltales.Keys,
            stampButton = certificate.Fields.Stamp,
        };
        // Two handlers share the click: one dismisses the popup, the other lets the tutorial go on
        // to the purchase screen.
        var close = PopupFrame.CloseButton().OnClick(popup.Dismiss).OnClick(tutorial.FindBuyScreen);

        // The window hangs from the top, so that nothing moves under the pointer when the finds unfold.
        var window = PopupFrame.Window(sizer.Object, close);
        // DocsAndPdaPopup and MatchingLinesController look up CarDocsGenerator on their own
        // object, and the matching controller looks up the popup there too. Moving one of these to
        // a child object would make those lookups fail.
        PopupFrame.Bare("DocsAndPdaPopup", window.Docked(Anchor.Top, Sizes.Margin, -WindowTop))
            .With(popup).With(certificate.Fields).With(telltales.Items).With(history.Contents).With(switcher)
            .With(new MatchingLinesController { items = [.. Suspects(papers, plate), .. history.Suspects()] })
            .With(tutorial);
        // Suspects, called in the chain above, makes the keys pressable through
        // MatchingLinesLayout.Item. This line fetches the button from the keys, so it has to stay
        // after that call. The tutorial's check then runs beside the matching controller's own
        // answer to the tap.
        telltales.Keys.Get<ButtonAdvancedNoAnimator>()!.OnClick(tutorial.TutorialCheck);
        return popup;
    }

    private static (PDAvsDocsSwitcher Switcher, SceneObject Row) Tabs(SceneObject papers, PDAController device)
    {
        var docs = Tab("PapersTab", "documents", "papers_tab");
        var pda = Tab("HistoryTab", "device", "history_tab");
        // The switcher needs the ground and icon of both tabs, while the tabs need its methods as
        // click handlers. Hence the order: tabs first, then the switcher, then the handlers in the
        // header row.
        var switcher = new PDAvsDocsSwitcher
        {
            docsPanel = papers,
            pdaPanel = device.Object,
            docsButton = docs.Ground,
            pdaButton = pda.Ground,
            docsIcon = docs.Icon,
            pdaIcon = pda.Icon,
            inactiveColor = Color.White,
            inactiveIconColor = Palette.Muted,
            pdaController = device,
        };
        var row = PopupFrame.Header(docs.Button.OnClick(switcher.SwitchDocs), pda.Button.OnClick(switcher.SwitchPDA));
        return (switcher, row.Spaced(Sizes.SmallGap).Padded(new Insets(0, -12, Sizes.TapTarget + 8, 0)));
    }

    /// <summary>
    /// The seller and the plate stand above the certificate for a reason beyond looks.
    /// MatchingLines gets the length of the vertical wire as the suspect's height on the sheet
    /// minus the evidence's, plus the thickness, which would turn negative if the evidence lay
    /// below. The certificate and its replacement are both in the column, and the popup activates
    /// one of them.
    /// </summary>
    private SceneObject Papers(SceneObject plate) =>
        Stacks.Column("Papers",
                Stacks.Row("Seller", portrait, Facts().Flexible()).Spaced(32),
                plate,
                telltales,
                certificate,
                noCertificate,
                MatchingLinesLayout.Hint())
            .Spaced(16).AlignedAlong(Align.End).High(FaceHeight);

    private SceneObject Facts() =>
        Stacks.Column("Facts", seller, model, Stacks.Row("Age", mileage, Labels.Caption("Dot").Saying("·"), year))
            .Spaced(Sizes.SmallGap).AlignedAcross(Align.Start);

    /// <summary>The document's five fields come first, in the order in which the controller knows them.</summary>
    private MatchingItem[] Suspects(SceneObject papers, SceneObject plate)
    {
        // The controller pairs items with its FieldOrder by position: plate, model, driver, year,
        // stamp. If the first two changed places here, a wrong plate number would be accepted only
        // on a tap at the model. Items from the sixth on have no partner in that list, so new ones
        // belong after the stamp. Parent is the captioned row round a value, which makes the whole
        // row tappable.
        var fields = certificate.Fields;
        return
        [
            Field(fields.DocsCarNumberFull.Object.Parent!, plate),
            Field(fields.DocsCarName.Object.Parent!, model),
            Field(fields.DocsDriverName.Object.Parent!, seller),
            Field(fields.DocsCarYear.Object.Parent!, year),
            Field(fields.Stamp, certificate.Emblem),
            MatchingLinesLayout.Item(papers, portrait, KnownBreakdown.DishonestSeller),
            MatchingLinesLayout.Item(papers, plate, KnownBreakdown.ForeignPlate),
            MatchingLinesLayout.Item(papers, telltales.Keys, KnownBreakdown.MissingKey),
            MatchingLinesLayout.Item(papers, telltales.Doll, KnownBreakdown.DollClue),
            MatchingLinesLayout.Item(papers, telltales.Tyres, KnownBreakdown.TireClue),
            MatchingLinesLayout.Item(papers, telltales.AidKit, KnownBreakdown.NoFirstAidKit),
            MatchingLinesLayout.Item(papers, noCertificate, KnownBreakdown.NoDocuments),
        ];

        // The five fields share one breakdown id, so only their position tells them apart. The
        // evidence gives them a wire, which the other items go without.
        MatchingItem Field(INode field, INode evidence) =>
            MatchingLinesLayout.Item(papers, field, KnownBreakdown.DocumentsMismatch, evidence);
    }

    /// <summary>
    /// Passes on the widgets already laid out, not new ones. The exception is the icon template: it
    /// is handed over as a method, so that the popup can create an icon for each find.
    /// </summary>
    private DocsAndPdaPopup Controller(SmoothAutoSizer sizer) => new()
    {
        sellerPic = portrait,
        sellerFullName = seller,
        baseCarName = model,
        baseCarMileage = mileage,
        baseCarYear = year,
        rusCarNumberPlate = russianPlate.Object,
        rusCarNumberText = russianPlate.Number,
        rusCarRegionText = russianPlate.Region,
        engCarNumberPlate = europeanPlate.Object,
        engCarNumberText = europeanPlate.Number,
        engCarRegionText = europeanPlate.Region,
        carKeysNumber = telltales.KeyCount,
        carKeysDisc = telltales.KeyDisc,
        KeysOnRing = telltales.KeysOnRing,
        CarsDocBlock = certificate.Object,
        NoDocBlock = noCertificate,
        smoothAutoSizer = sizer,
        weaknessIconTemplate = WeaknessIconLayout.Build,
        weaknessParent = foundIcons,
    };
}
