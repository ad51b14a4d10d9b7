namespace Forecourt.Game.Core;

/// <summary>Makes the previous version's save the player's database when there is none, then opens "Main".</summary>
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
        var besideSave = DataFolder.PathOf(OldSaveName);
        foreach (var place in (string[])[besideSave, $"{device.ApplicationDirectory}/{OldSaveName}", PhonePlace])
        {
            if (Look(place, place == besideSave ? OldSaveName : place) && !hasSave)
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
        if (!SqliteDatabase.IsSound(oldSave))
        {
            Log.Warning($"{oldSave} is damaged and was not imported");
            return false;
        }

        // A save that was moved away may have left its journal, which SQLite would play into the copy.
        File.Delete(save + "-wal");
        AtomicFile.Write(save, File.ReadAllBytes(oldSave));
        return true;
    }
}
