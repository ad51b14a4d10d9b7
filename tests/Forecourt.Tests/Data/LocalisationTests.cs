namespace Forecourt.Tests.Data;

public sealed class LocalisationTests
{
    private const SystemLanguage English = SystemLanguage.English;
    private const SystemLanguage Russian = SystemLanguage.Russian;
    private const SystemLanguage Ukrainian = SystemLanguage.Ukrainian;

    [Theory]
    [InlineData(Russian, "Двигатель")]
    [InlineData(SystemLanguage.German, "Engine")]
    public void TheGameSpeaksTheDevicesLanguageOrElseEnglish(SystemLanguage device, string text)
    {
        using var game = new HeadlessGame(new() { Language = device });

        Assert.Equal(text, Texts.Get("engine"));
    }

    /// <summary>
    /// The device's Ukrainian is on the list of invalid languages and is replaced by Russian, which
    /// counts only if supported and if the default is not forced. The two entries point at each
    /// other, and the third case shows that just one step is taken: a second would lead back to the
    /// supported Ukrainian, but English is chosen.
    /// </summary>
    [Theory]
    [InlineData(Russian, false, Russian)]
    [InlineData(Russian, true, English)]
    [InlineData(Ukrainian, false, English)]
    public void ASubstituteCountsOnlyWhenItIsSupported(SystemLanguage supported, bool useDefault, SystemLanguage chosen)
    {
        using var game = new HeadlessGame(new() { Language = Ukrainian });

        var texts = Started(game, new LocalizationManager
        {
            supportedLanguages = [supported],
            useDefaultLanguage = useDefault,
            invalidLanguages = [new(Ukrainian, Russian), new(Russian, Ukrainian)],
        });

        Assert.Equal(chosen, texts.lang);
    }

    /// <summary>
    /// Spent puts a minus before a cost but none before 0, and Signed(0) has no plus. A range
    /// within seconds names its unit once, "~3–10 sec."; otherwise both ends are written out, with
    /// 1000 seconds as 16 min 40 sec.
    /// </summary>
    [Theory]
    [InlineData(English, "5,525$ 187,400\u00A0km -1,250$ 0$ +1,035$ -2,103$ 12,345 0",
        "Engine 1.6\u00A0L Turbo 105\u00A0hp",
        "~3–10 sec. ~5 min – 16 min 40 sec.")]
    [InlineData(Russian, "5\u00A0525$ 187\u00A0400\u00A0км -1\u00A0250$ 0$ +1\u00A0035$ -2\u00A0103$ 12\u00A0345 0",
        "Двигатель 1,6\u00A0л турбо 105\u00A0л.с.", "~3–10 сек. ~5 мин – 16 мин 40 сек.")]
    public void FiguresAreWrittenAsTheLanguageWritesThem(
        SystemLanguage language, string figures, string engine, string waits)
    {
        using var game = new HeadlessGame(new() { Language = language });
        var car = Arrange.Candidate();
        // This is the dictionary's own row, not a copy, so the header generator reads the values
        // set on it here.
        var row = G.O.Dictionary.GetRowData<Engines>(car.engineID);
        (row.volume, row.is_turbo, row.is_electro, row.hp) = (1.6f, 1, 0, 105);

        Assert.Equal(figures, $"{Texts.Money(5525)} {Texts.Mileage(187400)} {Texts.Spent(1250)} {Texts.Spent(0)} "
            + $"{Texts.SignedMoney(1035)} {Texts.SignedMoney(-2103)} {Texts.Figure(12345)} {Texts.Signed(0)}");
        Assert.Equal(engine, BlocksHeaderGenerator.GenerateEngineHeader(car.id, isMyCar: false));
        Assert.Equal(waits,
            $"{PuttingUpForSaleController.WaitRange(3, 10)} {PuttingUpForSaleController.WaitRange(300, 1000)}");
    }

    /// <summary>
    /// The things that stand side by side are written one way: the captions of a tool's effects, the price windows of
    /// one list, and a wait in seconds wherever it is counted.
    /// </summary>
    [Theory]
    [InlineData(English, "chance: 55% price: -15% speed: +5%",
        "Any|up to 0.5k$|0.5–1k$|1–1.5k$|1.5–3k$|3–5k$|5–10k$|10–20k$|20–40k$|40–80k$|80–120k$"
        + "|over 120k$",
        "Your reward in 3 sec")]
    [InlineData(Russian, "шанс: 55% цена: -15% скорость: +5%",
        "Любая|до 0,5 тыс. $|0,5–1 тыс. $|1–1,5 тыс. $|1,5–3 тыс. $|3–5 тыс. $|5–10 тыс. $|10–20 тыс. $|20–40 тыс. $"
        + "|40–80 тыс. $|80–120 тыс. $|от 120 тыс. $",
        "Награда через 3 сек")]
    public void WhatStandsSideBySideIsWrittenOneWay(SystemLanguage language, string effects, string prices, string wait)
    {
        using var game = new HeadlessGame(new() { Language = language });
        Assert.Equal(wait, Texts.Get("advert_countdown", "3"));
        // The countdown has to end with the same word for seconds that stands alone under "sec",
        // so changing one text without the other fails here.
        Assert.EndsWith(Texts.Get("sec"), wait, StringComparison.Ordinal);

        game.Tap("ToolsButton");
        game.Wait(1);
        // Runs of spaces between the captions are collapsed, so only words and their order are
        // compared, not the spacing.
        var effectWords = game.TextOf("Effect").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(effects, string.Join(' ', effectWords));

        game.LoadScene(SceneNames.CarSearch);
        game.Tap("PriceSelector");
        game.Wait(0.5);
        // The list may show other labels too; those whose parent is named "Option…" are the price
        // windows, read in the order they are shown.
        var options = game.Shown(game.Find("PriceList")).Select(node => node.Get<Label>()).OfType<Label>()
            .Where(label => label.Object.Parent?.Name.StartsWith("Option", StringComparison.Ordinal) == true);
        Assert.Equal(prices, string.Join('|', options.Select(label => label.PlainText)));
    }

    /// <summary>A body is named as a chassis is, and a car's year keeps its word on its own line.</summary>
    [Theory]
    [InlineData(English, "Body, saloon", "Chassis, rear-wheel drive", "1962\u00A0model")]
    [InlineData(Russian, "Кузов, седан", "Ходовая, задний привод", "1962\u00A0г.")]
    public void APartAndACarAreTitledOneWay(SystemLanguage language, string body, string drive, string year)
    {
        using var game = new HeadlessGame(new() { Language = language });
        var car = Arrange.Candidate();
        // Body and drive belong to the dictionary's model and the year to the car, so two rows
        // must be set before the titles are made.
        var model = G.O.Dictionary.GetRowData<Cars>(car.carDictId);
        (model.body, model.wheel_drive, car.year) = (1, "[2]", 1962);

        Assert.Equal((body, drive), (BlocksHeaderGenerator.GenerateBodyHeader(car.id, isMyCar: false),
            BlocksHeaderGenerator.GenerateWheelDriveHeader(car.id, isMyCar: false)));
        Assert.EndsWith(", " + year, Texts.CarTitle(car.id, isMyCar: false));
        Assert.Equal(year, CarDocsGenerator.YearText(1962));
    }

    /// <summary>
    /// Keys are matched with regard to case, so "Engine" is missing though "engine" exists. The
    /// overload with the out flag turns both a missing row and a missing language column into null
    /// and false, where the plain one throws.
    /// </summary>
    [Fact]
    public void AMissingTextFailsUnlessItIsAskedForWithTheFlag()
    {
        using var game = new HeadlessGame();
        var texts = G.O.L10n;
        var noColumn = Started(game, new LocalizationManager { defaultLanguage = SystemLanguage.Hindi });

        Assert.Equal("No Generic row with key 'Engine'!", FailureOf(() => texts.GetText("Engine")));
        Assert.Equal("No localization for Hindi in Generic!", FailureOf(() => noColumn.GetText("engine")));
        Assert.Equal("Failed to generate an array of strings.", FailureOf(() => texts.GetText("engine", true)));
        Assert.Throws<DataManagerException>(() => texts.GetText<L10nTypes.Cars>(9999));
        // Tuple elements are evaluated from left to right, so the second one reads the flag that
        // the call has just set.
        Assert.Equal((null, false), (texts.GetText<L10nTypes.Cars>(9999, out var found), found));
        Assert.Equal((null, false), (noColumn.GetText<L10nTypes.Cars>(1, out found), found));

        static string FailureOf(Action read) => Assert.Throws<LocalizationManagerException>(read).Message;
    }

    /// <summary>
    /// Unlike Hindi above, German has a column, so GetText returns its empty cell without failing
    /// or falling back to English. Only GetTextOr treats the empty cell as missing and gives the
    /// substitute.
    /// </summary>
    [Fact]
    public void AnEmptyCellIsAnEmptyTextAndNoOtherLanguageIsTried()
    {
        using var game = new HeadlessGame();

        var german = Started(game, new LocalizationManager { defaultLanguage = SystemLanguage.German });

        Assert.Equal("", german.GetText("engine"));
        Assert.Equal("unnamed", german.GetTextOr<L10nTypes.Cars>(1, "unnamed"));
    }

    /// <summary>
    /// The capitals apply to the finished text, prefix included: "a " + text + "!" becomes "A
    /// ДВИГАТЕЛЬ!". An unknown key is logged and the label keeps "old", so a wrong key does not
    /// blank the screen.
    /// </summary>
    [Fact]
    public void BindersFillTheirLabelsAndAnUnknownKeyLeavesTheOldText()
    {
        using var game = new HeadlessGame(new() { Language = Russian });
        Component[] binders =
        [
            new Localizator { genericTextID = "engine" },
            new Localizator { genericTextID = "no_such_key" },
            new SimpleLocalization { GenericKey = "engine", prefix = "a ", postfix = "!", doCaps = true },
        ];
        var labels = Array.ConvertAll(binders, binder => game.Place(Labels.Body().Saying("old").With(binder)));

        game.Frame();

        Assert.Equal(["Двигатель", "old", "A ДВИГАТЕЛЬ!"], labels.Select(label => label.Text));
        Assert.True(game.Log.Contains("No localized text for key 'no_such_key'"));
    }

    private static LocalizationManager Started(HeadlessGame game, LocalizationManager manager)
    {
        G.O.L10n.Object.Add(manager);
        // The manager picks its language when it starts, so a frame has to run before anyone reads
        // from it.
        game.Frame();
        return manager;
    }
}
