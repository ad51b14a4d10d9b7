namespace Forecourt.Playtest;

/// <summary>Taps, double-clicks, drags and types at random, jumps the clock and restarts.</summary>
internal sealed class Monkey(HeadlessGame game, Random random, Auditor auditor)
{
    /// <summary>The longest that a screen may offer nothing to tap: a service check, with time to spare.</summary>
    private const double LongestWait = 12;

    private static readonly string[] Words =
    [
        "hello", "Привет, мир", "<color=#f00>", "'; DROP TABLE Variables;--", "👋", "\n\t", new('ж', 300),
    ];

    /// <summary>Blind taps hardly ever get a car sold, so these controls, which lead on, are favoured.</summary>
    private static readonly HashSet<string> Onward =
    [
        "FindCarButton", "CallButton", "MeetButton", "BuyButton", "BuyThisCarButton", "SellButton", "GoRepairButton",
        "Btn_Repair1", "Btn_Repair2", "Btn_Repair3", "PutOnSaleButton", "AnswerButton", "MeetBuyerButton",
        "AllowCheckButton", "SellCarButton", "ContinueButton", "ContinueBtn", "ConfirmScrapButton",
    ];

    public int Taps { get; private set; }
    public SortedSet<string> Seen { get; } = new(StringComparer.Ordinal);

    public void Act()
    {
        Action act = random.Next(1000) switch
        {
            < 1 => game.Restart,
            < 3 => Windfall,
            < 9 => () => game.Skip(random.Next(-600, 4000)),
            < 10 => () => game.Skip(random.Next(-30, 30) * 86400d),
            < 25 => () => game.Type(Words[random.Next(Words.Length)]),
            < 30 => game.Stage.Keyboard.Backspace,
            < 60 => Drag,
            < 75 => () => game.Stage.Pointer.Wheel(Anywhere(), random.Next(-5, 6)),
            < 110 => () => Pause(random.Next(20, 130)),
            < 180 => () => Click(Anywhere()),
            < 320 => DoubleClick,
            _ => () => Click(OnAControl()),
        };
        act();
        Pause(random.Next(4) == 0 ? 0 : random.Next(1, 10));

        Seen.Add(game.Scene);
        if (game.Popup is { } popup)
            Seen.Add(popup.GetType().Name);
    }

    private static bool LeadsOn(SceneObject control) =>
        Onward.Contains(control.Name) || control.Get<WeaknessBlocController>() is not null
        || control.Get<CarPartsBlockController>() is not null;

    /// <summary>He wastes all he has, and would otherwise spend the run too poor to buy anything.</summary>
    private void Windfall()
    {
        G.O.PlayerData.changeMoney(random.Next(6000));
        G.O.PlayerData.changeEnery(random.Next(100));
        auditor.Check();
    }

    private void Pause(int frames)
    {
        for (; frames > 0; frames--)
        {
            game.Frame();
            auditor.Check();
        }
    }

    private void Click(Vector2 point)
    {
        Taps++;
        game.Stage.Pointer.Down(point);
        Pause(random.Next(2));
        game.Stage.Pointer.Up(point);
        auditor.Check();
    }

    private void DoubleClick()
    {
        var point = OnAControl();
        Click(point);
        Pause(random.Next(5));
        Click(point);
    }

    private void Drag()
    {
        Taps++;
        game.Drag(OnAControl(), Anywhere(), frames: random.Next(1, 4));
        auditor.Check();
    }

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Stage.CanvasSize;

    /// <summary>Any control that a tap would reach. The top bar is always there, so it mostly comes last.</summary>
    private Vector2 OnAControl()
    {
        if (game.Popup is SkillCheckPopup && random.Next(3) > 0)
            Pause(random.Next(20, 160));

        for (var waited = 0d; waited < LongestWait; waited += 0.25)
        {
            var controls = game.Shown().Where(game.Stage.Pointer.TakesTaps).ToArray();
            random.Shuffle(controls);
            var (seeksOnward, shunsTopBar) = (random.Next(3) > 0, random.Next(5) > 0);
            var byAppeal = controls.OrderByDescending(control => seeksOnward && LeadsOn(control))
                .ThenBy(control => shunsTopBar && control.GetInParents<TopBar>() is not null);
            foreach (var control in byAppeal)
            {
                if (game.AimAt(control) is { } point)
                    return point;
            }

            Pause(5);
        }

        auditor.Report($"no way on\n{game.Tree()}");
        game.Restart();
        return Anywhere();
    }
}
