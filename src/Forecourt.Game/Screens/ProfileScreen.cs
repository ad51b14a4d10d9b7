/*
 * Composes the hub from a scrolling page of four sections and a bottom bar whose button opens the
 * gadget scene, and attaches the components for advert counting and rating.
 */
namespace Forecourt.Game.Screens;

/// <summary>The hub, to which every road returns.</summary>
internal static class ProfileScreen
{
    public static SceneObject Build() => ScreenFrame.Build(
            ScreenFrame.ScrollingPage(ProfileLayout.Build(), FreeEnergyLayout.Build(), GarageLayout.Build(),
                GadgetShopLayout.OwnedTools()),
            BottomBarLayout.Build(Buttons.Secondary("ToolsButton", textKey: "tool_shop", icon: "wrench")
                .OnClick(PlayerMainSkills.GoToGadgetScene)))
        .With(new AdsOnMain()).With(new RateGameShowController());
}
