namespace Forecourt.Game.Core;

/// <summary>Makes the previous version's save the player's database when there is none yet, then goes on to "Main".</summary>
public sealed class DatabaseImporter : Component
{
    private const string OldSaveName = "data.db";
    private const string PhonePlace = "/data/data/ru.brennvale.selvontar/app_data/" + OldSaveName;

    protected override void OnStart()
    {
        var device = IDevice.Current;
        Log.Info($"PATH: {device.DataDirectory}/; OTHER:{device.ApplicationDirectory}");

        var save = DataFolder.PathOf(DataFolder.SaveName);
        var hasSave = Look(save, DataFolder.SaveName);
        foreach (var place in (string[])[DataFolder.PathOf(OldSaveName), $"{device.ApplicationDirectory}/{OldSaveName}", PhonePlace])
        {
            if (Look(place, place == DataFolder.PathOf(OldSaveName) ? OldSaveName : place) && !hasSave)
                hasSave = Copy(place, save);
        }

        SceneManager.Current.Load(SceneNames.Main);
    }

    private static bool Look(string path, string label)
    {
        var exists = File.Exists(path);
        Log.Info(label + (exists ? " FOUND" : " NOT FOUND"));
        return exists;
    }

    /// <summary>A damaged file is passed over: as the save, it would keep the game from ever starting.</summary>
    private static bool Copy(string oldSave, string save)
    {
        var isSound = SqliteDatabase.IsSound(oldSave);
        if (isSound)
            AtomicFile.Write(save, File.ReadAllBytes(oldSave));
        else
            Log.Warning($"{oldSave} is damaged and was not imported");
        return isSound;
    }
}
