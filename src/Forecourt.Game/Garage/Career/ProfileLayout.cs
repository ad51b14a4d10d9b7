/*
 * Builds the career card and hands back its controller, already attached to the card's object. The
 * controller is created first because its labels are then placed in the rows and its click handler
 * is bound to the whole card. The texts stay unset here and are filled by MainProfilerController
 * when it starts.
 */
namespace Forecourt.Game.Garage;

internal static class ProfileLayout
{
    public static MainProfilerController Build()
    {
        var profile = new MainProfilerController
        {
            ProfilerMainPic = Pictures.Portrait("Avatar", 236),
            HeaderTxt = Labels.Caption("FileName").OneLine().Flexible(),
            LevelNameTxt = Labels.Title("LevelName").OfSize(54).OneLine().Flexible(),
            KarmaForNextLevelTxt = Labels.Strong("KarmaNeeded").OneLine().Tinted(Palette.Karma).WithIcons(Inline.Star),
            total_soldTxt = Figure("Sold"),
            successfully_soldTxt = Figure("SoldAtProfit"),
            total_money_earnedTxt = Figure("Earned").WithIcons(Inline.Coin),
            SkillsPercentage = Figure("ToolsOwned"),
        };
        // DataUpdate puts the player's name into this label as it is, so tag reading is off and a
        // name with angle brackets shows as typed.
        profile.HeaderTxt.ReadsTags = false;

        var file = Stacks.Lines("File",
            Stacks.Row("Heading", profile.HeaderTxt, profile.KarmaForNextLevelTxt),
            Stacks.Row("Rank", profile.LevelNameTxt, Pictures.Badge("chevron-right", Palette.Text, 72, Palette.Raised)),
            Stacks.Row("Figures",
                Stat(profile.total_soldTxt, "profile_sold"), Stacks.Spacer(),
                Stat(profile.successfully_soldTxt, "profile_at_profit"), Stacks.Spacer(),
                Stat(profile.total_money_earnedTxt, "profile_earned"), Stacks.Spacer(),
                Stat(profile.SkillsPercentage, "profile_tools")).Spaced(14));
        // Add comes last because it attaches the controller to the finished row and returns it,
        // which gives Build its result.
        return Stacks.Row("CareerButton", profile.ProfilerMainPic, file.Spaced(8).Flexible())
            .Padded(Sizes.CardPadding).OnCard()
            .Pressable(0.98f).OnClick(profile.OnCareerButtonClick).Object.Add(profile);
    }

    private static Label Figure(string name) => Labels.Strong(name).OfSize(42).OneLine();

    /// <summary>
    /// The caption comes from a text key, while the figure is the controller's own label, so later
    /// writes to it show here.
    /// </summary>
    private static SceneObject Stat(Label figure, string captionKey) =>
        Stacks.Lines("Stat", figure, Labels.Caption(textKey: captionKey).OneLine()).Spaced(0);
}
