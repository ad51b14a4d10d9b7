namespace Forecourt.Game.Core;

/// <summary>Makes the previous version's save the player's database when there is none, then opens "Main".</summary>
public sealed class DatabaseImporter : Component
{
    private const string OldSaveName = "data.db";
    private const string PhonePlace = "/data/data/ru.brennvale.selvontar/app_data/" + OldSaveName;

    /// <summary>
    /// Looks for the previous version's save, and copies it in. It runs as the stage is made, before the boot scene,
    /// so that a copy which fails stops the start with its reason, rather than leaving the game on its boot screen.
    /// </summary>
    /// <exception cref="StartupException">
    /// The old save could not be copied in. It was left as it is, and no save was made, so the next start tries again.
    /// </exception>
    public static void KeepOldSave()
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
    }

    protected override void OnStart() => SceneManager.Current.Load(SceneNames.Main);

    private static bool Look(string path, string label)
    {
        var exists = File.Exists(path);
        Log.Info(label + (exists ? " FOUND" : " NOT FOUND"));
        return exists;
    }

    /// <summary>A damaged file is passed over: as the save, it would keep the game from ever starting.</summary>
    private static bool Copy(string oldSave, string save)
    {
        try
        {
            // One that may not be read is no damaged one.
            File.OpenHandle(oldSave).Dispose();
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
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(StorageFaults.Of(refusal) == StorageFault.DiskFull
                ? new StartupText("refusal_old_save_disk_full", "The disk is full, so the save of the previous "
                    + "version \"{0}\" could not be taken over. It was left as it is. Free some space on the disk and "
                    + "start again; or move it away to start a new game.", oldSave)
                : new StartupText("refusal_old_save_not_copied", "The save of the previous version \"{0}\" could not "
                    + "be taken over: {1} It was left as it is. Start again once it can be; or move it away to start a "
                    + "new game.", oldSave, refusal.Message), refusal);
        }
    }
}
