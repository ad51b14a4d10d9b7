using System.Text.Json;

namespace Forecourt.Tests;

internal static class FailedWrites
{
    /// <summary>
    /// Taps a deal's button with one of its writes failing as on a full disk. The player is told once, and the screen
    /// and the save are as they were; once there is room, the same tap goes through without a restart.
    /// </summary>
    /// <param name="whileFailed">Looks at the screen while it tells of the failure.</param>
    public static void AssertUndoneByAFailedWrite(this HeadlessGame game, string button, string write,
        Action? whileFailed = null)
    {
        game.WaitUntil(() => game.CanTap(button));
        game.Wait(1.2); // The look for an old save, which writes, follows each start by a second.
        var (before, popups) = (Stored(), OpenPopups());
        game.FailAt(write);
        game.Tap(button);
        game.WaitUntil(() => game.StorageErrorsShown() > 0);

        Assert.Equal(before, Stored());
        Assert.Equal(before, Remembered());
        Assert.Equal(popups, OpenPopups());
        Assert.Equal(1, game.StorageErrorsShown());
        Assert.Contains("disk is full", game.TextOf("StorageErrorPopup"));
        whileFailed?.Invoke();
        game.Tap("StorageErrorOkButton");
        game.Wait(1.5);
        Assert.Equal(0, game.StorageErrorsShown());

        game.MakeRoom();
        game.Tap(button);
        game.Wait(1);
        Assert.NotEqual(before, Stored());
        Assert.Equal(0, game.StorageErrorsShown());
    }

    /// <summary>What the player owns, as the save holds it.</summary>
    private static string Stored()
    {
        var save = G.O.Metrics.sqlite;
        var variables = save.Query<DataVariable>($"SELECT * FROM Variables WHERE name IN ({string.Join(", ",
                Counted.Select(name => $"'{name}'"))}) ORDER BY name")
            .Select(row => $"{row.name}={row.number}");
        return string.Join(' ', variables) + Rows<MetricPlayerCars>() + Rows<MetricSkills>()
            + Rows<WeeknessRepearingTime>() + Rows<carPuchasedHistory>() + Rows<MetricTempCars>();

        string Rows<T>() where T : DataType, new() =>
            "|" + string.Join(';', save.Query<T>($"SELECT * FROM {typeof(T).Name} ORDER BY id").Select(Text));
    }

    /// <summary>What the game holds in memory, and so shows, in the form of <see cref="Stored"/>.</summary>
    private static string Remembered()
    {
        var player = G.O.PlayerData;
        int[] values = [player.energy, player.karma, player.money, player.total_money_earned, player.total_sold];
        return string.Join(' ', Counted.Zip(values, (name, value) => $"{name}={(double)value}"))
            + Rows<MetricPlayerCars>() + Rows<MetricSkills>() + Rows<WeeknessRepearingTime>()
            + Rows<carPuchasedHistory>() + Rows<MetricTempCars>();

        static string Rows<T>() where T : DataType =>
            "|" + string.Join(';', G.O.Metrics.GetTableData<T>().OrderBy(row => row.id).Select(Text));
    }

    private static readonly string[] Counted = ["energy", "karma", "money", "total_money_earned", "total_sold"];

    private static string Text(object row) => JsonSerializer.Serialize(row);

    private static List<string> OpenPopups() =>
    [
        .. G.O.popupGUI.container.Children
            .Where(popup => popup.Get<PopupController>() is { IsHiding: false } and not StorageErrorController)
            .Select(popup => popup.Name),
    ];
}
