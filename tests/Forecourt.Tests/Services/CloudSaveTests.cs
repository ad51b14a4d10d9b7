using System.Diagnostics;
using System.Text.Json;

namespace Forecourt.Tests.Services;

public sealed class CloudSaveTests : IDisposable
{
    private readonly DirectoryInfo cloud = Directory.CreateTempSubdirectory("forecourt-cloud-");

    private static PlayerData Player => G.O.PlayerData;

    private string RecordFile => Path.Combine(cloud.FullName, GlobalLogin.SAVE_NAME);

    public void Dispose() => cloud.Delete(recursive: true);

    [Fact]
    public void TwoDataFoldersShareLevelSlotsAndSkills()
    {
        using (SignIn())
        {
            Arrange.Level(7);
            Arrange.Skills(43);
            Player.changeExtraSlots(2);

            var skills = Global.MakeJsonList(PlayerDataGenerator.GetPlayerSkillIds());
            Assert.Equal($$"""{"garageSlots":2,"level":7,"skillIds":{{skills}}}""", File.ReadAllText(RecordFile));
        }

        using var second = SignIn();

        Assert.Equal(("Alex", 7, 2), (Player.username, Player.level, Player.extra_slots));
        Assert.True(RepairHelper.HaveIThisSkill(43));
        Assert.Equal(Texts.LevelName(7), second.TextOf("LevelName"));
        second.WaitUntil(() => second.IsShown($"BuyCar_{G.O.Dictionary.GetRowData<Levels>(7).capacity + 2}"));
        Assert.False(second.Log.Contains("[Cloud] Sav"));
        Assert.True(second.IsShown("OwnedTools/RepairTools/SkillBlock_43")
            || second.IsShown("OwnedTools/DiagnosticTools/SkillBlock_43"));
        var share = second.TextOf("ToolsOwned");
        second.Restart();
        second.Wait(0.2);
        Assert.Equal(second.TextOf("ToolsOwned"), share);
    }

    [Fact]
    public void TheVeryFirstHubNamesTheSystemsUserAtOnce()
    {
        using var game = new HeadlessGame();

        game.Frame();

        Assert.Equal("Personal file: Alex", game.TextOf("FileName"));
    }

    [Fact]
    public void ASaveReplacesTheRecordAndNeverWritesIntoIt()
    {
        // Windows does not replace a file that is open.
        if (OperatingSystem.IsWindows())
            return;

        File.WriteAllText(RecordFile, "{}");
        using var game = SignIn();
        using var earlierReader = File.OpenText(RecordFile);

        Player.changeExtraSlots(1);

        Assert.Equal("{}", earlierReader.ReadToEnd());
        var written = Assert.Single(cloud.GetFiles(), file => file.Extension != ".lock");
        Assert.StartsWith("""{"garageSlots":1,""", File.ReadAllText(written.FullName));
    }

    [Fact]
    public void ARecordBeyondTheLimitsIsCappedAndGrantsItsKarmaOnce()
    {
        File.WriteAllText(RecordFile, """{"level":2147483647,"garageSlots":2147483647,"skillIds":null,"other":1}""");
        using var game = SignIn();

        game.Restart();
        game.Wait(0.2);

        var top = G.O.Dictionary.GetTableData<Levels>()[^1];
        Assert.Equal((top.id, top.reputation), (Player.level, Player.karma));
        Assert.Equal(MigrationHelper.MostExtraSlots, Player.extra_slots);
    }

    [Theory]
    [InlineData("""{"garageSlots":-4,"level":2,"skillIds":[41,-1,9999]}""", "Cloud data applied")]
    [InlineData("""{"garageSlots":9,"level":""", "JSON parse error")]
    [InlineData("""{"garageSlots":"many","level":1e40}""", "JSON parse error")]
    [InlineData("""{"\ud800":1,"skillIds":[null]}""", "JSON parse error")]
    [InlineData("null", "read success")]
    public void ALowerOrUnreadableRecordChangesNothingAndIsReplaced(string record, string logged)
    {
        using var game = SignIn(expectedError: "[Cloud] JSON parse error");
        Arrange.Level(5);
        Arrange.Skills(43);
        Player.changeExtraSlots(1);
        File.WriteAllText(RecordFile, record);

        game.Restart();
        game.Wait(0.2);
        Player.changeKarma(1);

        var saved = JsonSerializer.Deserialize<CloudPlayerData>(File.ReadAllText(RecordFile))!;
        Assert.Equal((5, 1, true), (saved.level, saved.garageSlots, saved.skillIds.Contains(43)));
        Assert.True(game.Log.Contains(logged));
    }

    [Fact]
    public void NothingIsSavedBeforeTheRecordHasBeenRead()
    {
        using var game = SignIn();
        const string Record = """{"skillIds":[43]}""";
        File.WriteAllText(RecordFile, Record);
        var login = game.Place(new SceneObject("Login").Add(new GlobalLogin { Service = G.O.globalLogin.Service }));

        for (var frame = 0; frame < 10 && !RepairHelper.HaveIThisSkill(43); frame++)
        {
            login.RequestCloudSave();
            game.Frame();
        }

        Assert.True(RepairHelper.HaveIThisSkill(43));
        Assert.Equal(Record, File.ReadAllText(RecordFile));
    }

    /// <summary>
    /// A step that the save refuses as the record is opened, as on a full disk, does not end the cloud copy for the run:
    /// the user's name is no reason to leave the record unread, and a record whose progress the save refused to take is
    /// read again at the next step. Its progress is taken then, and the record is saved from then on.
    /// </summary>
    [Theory]
    [InlineData("UPDATE ON Variables WHEN NEW.name = 'username'")]
    [InlineData("INSERT ON MetricSkills")]
    public void AStepRefusedAsTheRecordIsOpenedLeavesItToBeReadAndSaved(string refused)
    {
        File.WriteAllText(RecordFile, """{"garageSlots":0,"level":1,"skillIds":[43]}""");
        using var game = new HeadlessGame(beforeStart: started =>
        {
            started.Configure(JsonSerializer.Serialize(new { cloudFolder = cloud.FullName }));
            started.FrameEnded += RefuseOnce;

            void RefuseOnce()
            {
                if (G.O is not { IsAlive: true })
                    return;
                started.FrameEnded -= RefuseOnce;
                started.FailAt(refused);
            }
        });
        game.Wait(0.2);
        Assert.Equal(1, game.StorageErrorsShown());

        game.MakeRoom();
        game.TakeAStep();
        Player.changeExtraSlots(1);

        Assert.True(RepairHelper.HaveIThisSkill(43));
        var saved = JsonSerializer.Deserialize<CloudPlayerData>(File.ReadAllText(RecordFile))!;
        Assert.Equal(1, saved.garageSlots);
        Assert.Contains(43, saved.skillIds);
    }

    /// <summary>
    /// A record that cannot be read, and may not be the game's, is left as it is, and told of as a refused write while
    /// it stays so. Once it can be read, or is gone, it is merged and written in the same run, and never lowered.
    /// </summary>
    [Theory]
    [InlineData("a folder", 1)]
    [InlineData("too large", 7)]
    [InlineData("locked by another program", 7)]
    public void ARecordThatCannotBeReadIsLeftToldOfAndWrittenOnceItCanBe(string fault, int level)
    {
        const string Record = """{"level":7}""";
        FileStream? lockOfAnotherProgram = null;
        if (fault == "a folder")
            File.WriteAllText(Directory.CreateDirectory(RecordFile).FullName + "/notes", "not the game's");
        else if (fault == "too large")
            File.WriteAllText(RecordFile, Record + new string(' ', SideFile.LargestFile));
        else
            File.WriteAllText(RecordFile, Record);

        var held = Directory.Exists(RecordFile) ? "" : File.ReadAllText(RecordFile);
        if (fault == "locked by another program")
            lockOfAnotherProgram = File.Open(RecordFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        using var game = SignIn();
        Player.changeExtraSlots(1);
        game.Wait(0.1);
        game.TakeAStep();
        Assert.Equal(1, game.StorageErrorsShown());
        Assert.Contains("Only its copy in the cloud folder", game.TextOf("StorageErrorPopup"));
        Assert.False(game.Log.Contains("Could not find file") || game.Log.Contains("snapshot not opened yet")
            || game.Log.Contains("taken back"));
        Assert.True(game.Log.Contains($"{GlobalLogin.SAVE_NAME} could not be read ("));
        game.TakeAStep();
        Assert.Equal(1, Player.level);
        lockOfAnotherProgram?.Dispose();
        Assert.Equal(held, Directory.Exists(RecordFile) ? "" : File.ReadAllText(RecordFile));
        Assert.True(fault != "a folder" || File.Exists(Path.Combine(RecordFile, "notes")));

        if (fault == "a folder")
            Directory.Delete(RecordFile, recursive: true);
        else if (fault == "too large")
            File.WriteAllText(RecordFile, Record);
        game.TakeAStep();

        var saved = JsonSerializer.Deserialize<CloudPlayerData>(File.ReadAllText(RecordFile))!;
        Assert.Equal((level, 1, level, 1), (Player.level, Player.extra_slots, saved.level, saved.garageSlots));
    }

    /// <summary>
    /// A cloud folder on a disk that takes no writes cannot hold the record's lock: that is no other game's lock, so it
    /// is not waited for, and is told of as a refused write.
    /// </summary>
    [Fact]
    public void ACloudFolderThatTakesNoWritesCostsNoWait()
    {
        using var disk = MemoryDisk.TryMount(Path.Combine(cloud.FullName, "read-only"), "ro,size=1m");
        if (disk is null)
            return;
        using var game = new HeadlessGame(beforeStart: started =>
            started.Configure(JsonSerializer.Serialize(new { cloudFolder = disk.Folder })));
        game.Wait(0.2);

        var steps = Stopwatch.StartNew();
        Player.changeExtraSlots(1);
        game.Wait(0.1);
        game.TakeAStep();
        game.TakeAStep();

        Assert.InRange(steps.Elapsed.TotalSeconds, 0, 0.5);
        Assert.Equal(1, game.StorageErrorsShown());
        Assert.False(game.Log.Contains("another game"));
        Assert.True(game.Log.Contains($"{GlobalLogin.SAVE_NAME} could not be written (Unwritable: "));
    }

    /// <summary>
    /// A record that the folder refuses undoes no step and is told of only when the refusals go on; it is written once
    /// the folder takes writes again, at the next step, at the end of the run or at the next start.
    /// </summary>
    [Theory]
    [InlineData("step")]
    [InlineData("end")]
    [InlineData("start")]
    public void ARefusedRecordUndoesNothingAndIsWrittenOnceTheFolderTakesWrites(string when)
    {
        File.WriteAllText(RecordFile, """{"garageSlots":0,"level":1,"skillIds":[]}""");
        var data = cloud.CreateSubdirectory("data").FullName;
        HeadlessGame? game = SignIn(dataDirectory: data);
        var inTheWay = Directory.CreateDirectory($"{RecordFile}.{Environment.ProcessId}.tmp");
        try
        {
            Player.changeExtraSlots(2);
            game.Wait(0.1);
            Assert.Equal((2, 0), (Player.extra_slots, game.StorageErrorsShown()));

            game.TakeAStep();
            game.TakeAStep();
            Assert.Equal(1, game.StorageErrorsShown());
            Assert.Contains("Only its copy in the cloud folder", game.TextOf("StorageErrorPopup"));
            Assert.DoesNotContain("Nothing was lost", game.TextOf("StorageErrorPopup"));

            if (when == "start")
                End();
            inTheWay.Delete();
            if (when == "step")
                game!.TakeAStep();
            else if (when == "end")
                End();
            else
                game = SignIn(dataDirectory: data);
            Assert.StartsWith("""{"garageSlots":2,""", File.ReadAllText(RecordFile));
        }
        finally
        {
            game?.Dispose();
        }

        void End()
        {
            game!.Dispose();
            game = null;
        }
    }

    /// <summary>A step that then fails is not saved, and the popup that called every step saved says so no more.</summary>
    [Fact]
    public void AStepThatFailsWhileTheRecordIsRefusedIsToldOfAsNotSaved()
    {
        using var game = SignIn();
        Directory.CreateDirectory($"{RecordFile}.{Environment.ProcessId}.tmp");
        Player.changeExtraSlots(2);
        game.Wait(0.1);
        game.TakeAStep();
        game.TakeAStep();
        Assert.Contains("Only its copy in the cloud folder", game.TextOf("StorageErrorPopup"));

        game.FailAt("UPDATE ON Variables");
        StorageErrors.Report(Assert.ThrowsAny<Exception>(game.TakeAStep));
        game.Wait(0.1);

        Assert.Equal(1, game.StorageErrorsShown());
        Assert.Contains("Nothing was lost", game.TextOf("StorageErrorPopup"));
        Assert.DoesNotContain("Only its copy", game.TextOf("StorageErrorPopup"));
    }

    /// <summary>Another data folder on the same cloud folder has raised the record since this game read it.</summary>
    [Fact]
    public void AGameThatRunsBesideAnotherNeverLowersTheRecord()
    {
        using (SignIn())
        {
            File.WriteAllText(RecordFile, """{"garageSlots":2,"level":5,"skillIds":[43]}""");
            Player.changeKarma(1);
        }

        var saved = JsonSerializer.Deserialize<CloudPlayerData>(File.ReadAllText(RecordFile))!;
        Assert.Equal((5, 2), (saved.level, saved.garageSlots));
        var group = G.O.Dictionary.GetRowData<Skills>(43).skill_group;
        var others = PlayerDataGenerator.GetPlayerSkillIds()
            .Where(id => G.O.Dictionary.GetRowData<Skills>(id).skill_group != group);
        Assert.Equal(others.Append(43).Order(), saved.skillIds.Order());

        using var fresh = SignIn();
        Assert.Equal((5, 2, true), (Player.level, Player.extra_slots, RepairHelper.HaveIThisSkill(43)));
    }

    /// <summary>
    /// Another game trades in a process of its own on the same cloud folder, while this one writes the record again
    /// and again, slowly, 0.2 s from its read to its replace. Each state of the record that a reader sees stands at
    /// least as high as every earlier one, in level, slots and each skill group.
    /// </summary>
    [Fact]
    public void GamesThatWriteTheRecordAtOnceNeverLowerIt()
    {
        var other = cloud.CreateSubdirectory("other").FullName;
        File.WriteAllText(Path.Combine(other, GameConfiguration.FileName),
            JsonSerializer.Serialize(new { cloudFolder = cloud.FullName }));
        using var game = SignIn();
        var slow = new GlobalLogin { Service = new SlowWrites(G.O.globalLogin.Service) };
        game.Place(new SceneObject("SlowLogin").Add(slow));
        game.Wait(0.2);
        Player.UpdateCloudDataFromPlayer();
        var watch = new RecordWatch(RecordFile, G.O.Dictionary.GetTableData<Skills>());

        var playtest = Path.Combine(AppContext.BaseDirectory,
            "Forecourt.Playtest" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        using var trader = Process.Start(new ProcessStartInfo(playtest,
            ["career", "--style", "careful", "--sales", "8", "--data-dir", other])
        { RedirectStandardOutput = true })!;
        while (!trader.HasExited)
        {
            slow.RequestCloudSave();
            game.Wait(0.1);
            Thread.Sleep(50);
        }

        var (falls, states) = watch.Stop();
        Assert.Equal(0, trader.ExitCode);
        var career = JsonDocument.Parse(trader.StandardOutput.ReadToEnd()).RootElement;
        Assert.Equal(0, career.GetProperty("errors").GetInt32());
        Assert.Empty(falls);
        Assert.True(states >= 4, $"{states} states of the record were seen");

        // A level-up is written with the karma of the next sale.
        var saved = JsonSerializer.Deserialize<CloudPlayerData>(File.ReadAllText(RecordFile))!;
        Assert.InRange(saved.level, career.GetProperty("level").GetInt32() - 1, int.MaxValue);
    }

    /// <summary>
    /// Another game holds the record's lock longer than a write waits: it is left, and made later. While that game
    /// goes on holding it, as one that was stopped, the steps do not wait for it again, until the lock has been got.
    /// </summary>
    [Fact]
    public void ARecordLockedTooLongIsLeftAndWrittenAtTheNextStep()
    {
        using var game = SignIn();
        var held = Hold();

        Player.changeExtraSlots(1);
        game.Wait(0.1);
        Assert.True(game.Log.Contains("could not be locked (another game held it for 1.0 s)"));
        Assert.False(File.Exists(RecordFile));
        var steps = Stopwatch.StartNew();
        game.TakeAStep();
        game.TakeAStep();
        Assert.InRange(steps.Elapsed.TotalSeconds, 0, 0.6);
        Assert.True(game.Log.Contains("could not be locked (another game still holds it)"));

        held.Dispose();
        game.TakeAStep();
        Assert.StartsWith("""{"garageSlots":1,""", File.ReadAllText(RecordFile));

        var waited = Stopwatch.StartNew();
        using (Hold())
            Player.changeExtraSlots(1);
        Assert.InRange(waited.Elapsed.TotalSeconds, 1, 5);

        FileStream Hold() => new($"{RecordFile}.lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
    }

    /// <summary>
    /// A lock file that may only be read, as one that another user or a copy left, still locks: the record is written.
    /// </summary>
    [Fact]
    public void ALockFileThatMayOnlyBeReadStillLocksTheRecord()
    {
        using var game = SignIn();
        var lockFile = $"{RecordFile}.lock";
        File.WriteAllText(lockFile, "");
        GameFiles.Forbid(lockFile, forbidden: true);
        try
        {
            Player.changeExtraSlots(1);

            Assert.StartsWith("""{"garageSlots":1,""", File.ReadAllText(RecordFile));
            Assert.False(game.Log.Contains("could not be locked"));
        }
        finally
        {
            GameFiles.Forbid(lockFile, forbidden: false);
        }
    }

    /// <summary>
    /// The record as readers see it, read over and over, and each state that stands below an earlier one in level,
    /// slots or a skill group.
    /// </summary>
    private sealed class RecordWatch
    {
        private readonly Thread reader;
        private readonly List<string> falls = [];
        private volatile bool isDone;
        private int states;

        public RecordWatch(string path, IEnumerable<Skills> skills)
        {
            var groups = skills.ToDictionary(skill => skill.id);
            reader = new Thread(() =>
            {
                var (text, best) = ("", new Dictionary<string, int>());
                while (!isDone)
                {
                    if (TryRead(path) is { } read && read != text)
                    {
                        text = read;
                        states++;
                        var record = JsonSerializer.Deserialize<CloudPlayerData>(read)!;
                        var heights = record.skillIds.Where(groups.ContainsKey).Select(id => groups[id])
                            .GroupBy(skill => $"skill group {skill.skill_group}")
                            .ToDictionary(group => group.Key, group => group.Max(skill => skill.level));
                        heights["level"] = record.level;
                        heights["slots"] = record.garageSlots;
                        falls.AddRange(best.Where(was => heights.GetValueOrDefault(was.Key) < was.Value)
                            .Select(was => $"{was.Key} {was.Value} → {heights.GetValueOrDefault(was.Key)}"));
                        foreach (var (key, height) in heights)
                            best[key] = Math.Max(best.GetValueOrDefault(key), height);
                    }

                    Thread.Sleep(1);
                }
            });
            reader.Start();
        }

        public (List<string> Falls, int States) Stop()
        {
            isDone = true;
            reader.Join();
            return (falls, states);
        }

        private static string? TryRead(string path)
        {
            try
            {
                return File.ReadAllText(path);
            }
            catch (IOException)
            {
                return null;
            }
        }
    }

    /// <summary>Holds every write of the record for a while between its read and its replace.</summary>
    private sealed class SlowWrites(IGamesService service) : IGamesService
    {
        public bool IsAuthenticated => service.IsAuthenticated;
        public string UserName => service.UserName;
        public string UserId => service.UserId;

        public void Activate(bool debugLog) => service.Activate(debugLog);

        public void Authenticate(Action<bool> done) => service.Authenticate(done);

        public void Open(string name, Action<SavedGameStatus, SavedGame?> done) => service.Open(name, done);

        public void Read(SavedGame game, Action<SavedGameStatus, byte[]> done) => service.Read(game, done);

        public void Commit(SavedGame game, Func<byte[], byte[]> update, Action<SavedGameStatus> done) =>
            service.Commit(game, held =>
            {
                var made = update(held);
                Thread.Sleep(200);
                return made;
            }, done);
    }

    /// <summary>
    /// The record kept in group 7 a skill of level 4 and one of level 1 (as writes that joined both lists left it),
    /// while this game owns one of level 2: the level-4 skill is all that stays of that group.
    /// </summary>
    [Fact]
    public void EachSkillGroupKeepsOnlyItsHighestSkill()
    {
        using var game = SignIn();
        Arrange.Skills(41);
        var owned = PlayerDataGenerator.GetPlayerSkillIds();
        File.WriteAllText(RecordFile, """{"garageSlots":0,"level":1,"skillIds":[1,43,9999,-1]}""");

        Player.changeExtraSlots(1);

        var saved = JsonSerializer.Deserialize<CloudPlayerData>(File.ReadAllText(RecordFile))!.skillIds;
        Assert.Equal(owned.Where(id => id != 41).Append(43).Order(), saved.Order());
        Assert.Equal(saved.Count, saved.DistinctBy(id => G.O.Dictionary.GetRowData<Skills>(id).skill_group).Count());
    }

    /// <summary>
    /// A cloud folder that cannot be made, for a file stands in its way, leaves the game playable, is told of as a
    /// record refused, and gets the record once it can be made, at the next step or at the next start.
    /// </summary>
    [Theory]
    [InlineData("step")]
    [InlineData("start")]
    public void ACloudFolderThatCannotBeMadeIsToldOfAndGetsTheRecordOnceItCanBe(string when)
    {
        var inTheWay = Path.Combine(cloud.FullName, "in-the-way");
        File.WriteAllText(inTheWay, "a file");
        var record = Path.Combine(inTheWay, "cloud", GlobalLogin.SAVE_NAME);
        var data = cloud.CreateSubdirectory("data").FullName;
        var game = Start();
        try
        {
            Player.changeExtraSlots(2);
            Assert.Equal(0, game.StorageErrorsShown());

            game.TakeAStep();
            game.TakeAStep();
            Assert.Equal(1, game.StorageErrorsShown());
            Assert.Contains("Only its copy in the cloud folder", game.TextOf("StorageErrorPopup"));
            Assert.False(game.Log.Contains("snapshot not opened yet"));

            if (when == "start")
                game.Dispose();
            File.Delete(inTheWay);
            if (when == "start")
                game = Start();
            else
                game.TakeAStep();
            Assert.StartsWith("""{"garageSlots":2,""", File.ReadAllText(record));
        }
        finally
        {
            game.Dispose();
        }

        HeadlessGame Start()
        {
            var started = new HeadlessGame(new GameOptions { DataDirectory = data }, game =>
                game.Configure(JsonSerializer.Serialize(new { cloudFolder = Path.GetDirectoryName(record) })));
            started.Wait(0.2);
            return started;
        }
    }

    private HeadlessGame SignIn(string? expectedError = null, string? dataDirectory = null)
    {
        var game = new HeadlessGame(new GameOptions { DataDirectory = dataDirectory }, game =>
        {
            game.Configure(JsonSerializer.Serialize(new { cloudFolder = cloud.FullName }));
            if (expectedError is not null)
                game.Log.Expect(expectedError);
        });
        game.Wait(0.2);
        return game;
    }
}
