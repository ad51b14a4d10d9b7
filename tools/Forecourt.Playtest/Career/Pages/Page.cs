using System.Text.RegularExpressions;

namespace Forecourt.Playtest;

/// <summary>One screen or popup as a trader reads and works it.</summary>
internal abstract partial class Page(HeadlessGame game)
{
    protected HeadlessGame Game { get; } = game;

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits { get; }

    protected static string BlockOf(PartType part) => $"{part}Block";

    /// <summary>The parts of the car on the screen whose blocks are not greyed out.</summary>
    protected List<PartType> OpenParts()
    {
        CloseStorageErrors();
        return [.. CarParts.All.Where(part => Game.Stage.Pointer.TakesTaps(Game.Find(BlockOf(part))))];
    }

    /// <summary>
    /// Taps as soon as a tap gets through, however long an animation or a banner is in the way. A popup that tells of a
    /// save refused is closed on the way, as a player would close it.
    /// </summary>
    protected void Press(string name)
    {
        Game.WaitUntil(() => !CloseStorageErrors() && Game.CanTap(name), what: name);
        Game.Tap(name);
    }

    protected void Press(SceneObject target)
    {
        Game.WaitUntil(() => !CloseStorageErrors() && Game.AimAt(target) is not null, what: target.Path);
        Game.Tap(target);
    }

    /// <summary>Waits until one of them takes taps, and tells which.</summary>
    protected string Await(params string[] names)
    {
        string? ready = null;
        Game.WaitUntil(() => !CloseStorageErrors() && (ready = Array.Find(names, Game.CanTap)) is not null,
            what: string.Join(" or ", names));
        return ready!;
    }

    /// <summary>Taps the button of each popup that tells of a save refused, and tells whether there was one.</summary>
    protected bool CloseStorageErrors()
    {
        var closed = false;
        for (; Game.CanTap("StorageErrorOkButton"); closed = true)
            Game.Tap("StorageErrorOkButton");
        return closed;
    }

    /// <summary>Waits for the scene and its entrances, and sits out the advert that may come with it.</summary>
    protected void Arrive(string scene)
    {
        Game.WaitUntil(() => Game.Scene == scene, what: scene);
        Game.Wait(0.6);
        Game.SitThroughAdvert();
    }

    protected SceneObject? Under(SceneObject parent, string name) => Game.Shown(parent).Find(node => node.Name == name);

    protected List<SceneObject> ItemsOf(string list) => [.. Game.Find(list).Children.Where(item => item.ActiveSelf)];

    protected int Number(string name) => Number(Game.Find(name));

    /// <summary>The one figure on the object, however its digits are grouped.</summary>
    protected int Number(SceneObject node) =>
        int.Parse([.. Game.TextOf(node).Where(sign => sign == '-' || char.IsAsciiDigit(sign))]);

    /// <summary>Moves the clock past a countdown of minutes and seconds.</summary>
    protected void SkipCountdown(SceneObject timer) => Game.Skip(
        1 + Digits.Matches(Game.TextOf(timer)).Aggregate(0, (sum, part) => sum * 60 + int.Parse(part.Value)));
}
