/*
 * Puts the repair layout into the common screen frame.
 */
namespace Forecourt.Game.Screens;

internal static class RepairScreen
{
    public static SceneObject Build() => ScreenFrame.Build(RepairSceneLayout.Build());
}
