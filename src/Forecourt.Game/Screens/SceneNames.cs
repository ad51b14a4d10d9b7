/*
 * Holds scene names as compile-time constants, which lets AdsOnMain match them in a pattern; a
 * value may differ from its constant's name, as "RepairSceneNew" does.
 */
namespace Forecourt.Game.Screens;

public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Main = "Main";
    public const string Loading = "LoadingScene";
    public const string Profile = "ProfileScene";
    public const string CarSearch = "CarSearch";
    public const string CarBuy = "CarBuy";
    public const string Repair = "RepairSceneNew";
    public const string Career = "CareerScene";
    public const string Gadgets = "GadgetScene";
}
