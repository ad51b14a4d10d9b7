/*
 * Checks how settings.json is read and how a faulty file, or a file in the cloud folder's place,
 * stops the start. Valid settings go straight through GameConfiguration.Load, while the refusals
 * start a whole HeadlessGame on the temporary folder. That way the tests also see that a refused
 * start leaves the player's files as they were and adds none.
 */
using System.Text.Json;

namespace Forecourt.Tests.Core;

public sealed class GameConfigurationTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance for each case, so every case has an empty folder of its own.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("forecourt-");

    private string SettingsFile => Path.Combine(folder.FullName, GameConfiguration.FileName);

    /// <summary>Valid JSON too deep to be read, and a file as deep that is not JSON.</summary>
    public static TheoryData<string, string> DeepFiles => new()
    {
        { $"{{ \"otherGames\": {new string('[', 10_000)}{new string(']', 10_000)} }}", "nested more than 64 levels deep" },
        { $"{{ \"otherGames\": {new string('[', 10_000)} }}", "line 1 is not valid JSON" },
    };

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ReadsWhatIsGivenAndTakesBlanksAsAbsent()
    {
        File.WriteAllText(SettingsFile, """
            { "serverUrl": "https://a.example/api", "cloudFolder": "", "privacyPolicyUrl": null,
              "supportEmail": "help@a.example", "storeUrl": "https://a.example/store",
              "otherGames": ["https://a.example/1"], "showDeleteButton": true }
            """);

        var read = GameConfiguration.Load(folder.FullName);

        Assert.Equal(["https://a.example/1"], read.otherGames);
        // The server address gains a closing slash, the blank cloud folder falls back to "cloud",
        // and the null policy address stays null.
        Assert.Equal(
            ("https://a.example/api/", "cloud", null, "help@a.example", "https://a.example/store"),
            (read.serverUrl, read.cloudFolder, read.privacyPolicyUrl, read.supportEmail, read.storeUrl));
        Assert.True(read.showDeleteButton);
    }

    [Theory]
    [InlineData("{\n\"serverUrl\": \"http://a", "line 2")]
    [InlineData("", "line 1")]
    [InlineData("[]", "one JSON object")]
    [InlineData("""{ "serverURL": "http://a.example" }""", "no setting \"serverURL\"")]
    [InlineData("""{ "serverUrl": 5 }""", "\"serverUrl\" must be")]
    [InlineData("""{ "storeUrl": "file:///bin/sh" }""", "\"storeUrl\" must be")]
    [InlineData("""{ "supportEmail": "nobody" }""", "\"supportEmail\" must be")]
    [InlineData("""{ "supportEmail": "x?cc=evil@example.org" }""", "\"supportEmail\" must be an e-mail address.")]
    [InlineData("""{ "supportEmail": "x#y@example.org" }""", "\"supportEmail\" must be")]
    [InlineData("""{ "privacyPolicyUrl": "https://a.example/a\r\nb" }""", "\"privacyPolicyUrl\" must be an http or")]
    [InlineData("""{ "serverUrl": "https://a.example/\n" }""", "\"serverUrl\" must be")]
    [InlineData("""{ "storeUrl": "https://a.example/\tstore" }""", "\"storeUrl\" must be")]
    [InlineData("""{ "otherGames": ["https://a.example/\u2028"] }""", "\"otherGames\" must be")]
    [InlineData("""{ "cloudFolder": "a\u0000b" }""", "\"cloudFolder\" must be")]
    [InlineData("""{ "cloudFolder": "\ud800" }""", "surrogate")]
    [InlineData("""{ "otherGames": ["https://a.example", 7] }""", "\"otherGames\" must be")]
    [InlineData("""{ "showDeleteButton": "yes" }""", "true or false")]
    [MemberData(nameof(DeepFiles))]
    public void AMalformedFileStopsTheStartNamesItsFaultAndIsLeftAlone(string json, string fault)
    {
        File.WriteAllText(SettingsFile, json);

        var refusal =
            Assert.Throws<StartupException>(() => new HeadlessGame(new() { DataDirectory = folder.FullName }));

        Assert.Contains(SettingsFile, refusal.Message);
        Assert.Contains(fault, refusal.Message);
        // Assert.Single also proves that the refused start created no save, lock or log in the
        // folder.
        Assert.Equal(json, File.ReadAllText(Assert.Single(folder.GetFiles()).FullName));
    }

    /// <summary>The data folder's own file, a file of the system and one that the system makes up.</summary>
    [Theory]
    [InlineData("notifications.json")]
    [InlineData("/etc/hostname")]
    [InlineData("/proc/self/status")]
    public void ACloudFolderThatIsAFileStopsTheStartAndIsNamed(string cloudFolder)
    {
        // Written beforehand so that the first case points at a file that exists; its content is
        // compared at the end.
        var notifications = Path.Combine(folder.FullName, "notifications.json");
        File.WriteAllText(notifications, "[]");
        File.WriteAllText(SettingsFile, JsonSerializer.Serialize(new { cloudFolder }));
        // Path.Combine returns an absolute second path unchanged, so the system files are looked
        // up as given. Where the system lacks them, the case ends without checking anything.
        if (!Path.Exists(Path.Combine(folder.FullName, cloudFolder)))
            return;

        var refusal =
            Assert.Throws<StartupException>(() => new HeadlessGame(new() { DataDirectory = folder.FullName }));

        Assert.Contains(
            $"\"cloudFolder\" must be the path of a folder, and \"{Path.Combine(folder.FullName, cloudFolder)}\"",
            refusal.Message);
        // The settings and the notifications are the two files; a third would come from the
        // refused start.
        Assert.Equal(2, folder.GetFiles().Length);
        Assert.Equal("[]", File.ReadAllText(notifications));
    }

    /// <summary>
    /// A file where the folder goes that no setting names: the message names no settings file as faulty, with one or
    /// without.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{ "showDeleteButton": true }""")]
    public void AFileInTheWayOfTheDefaultCloudFolderIsNamedAsTheFault(string? settings)
    {
        if (settings is not null)
            File.WriteAllText(SettingsFile, settings);
        var cloud = Path.Combine(folder.FullName, "cloud");
        File.WriteAllText(cloud, "mine");

        var refusal =
            Assert.Throws<StartupException>(() => new HeadlessGame(new() { DataDirectory = folder.FullName }));

        Assert.StartsWith($"\"{cloud}\" is a file", refusal.Message);
        // "cannot be used" is the wording for faulty settings, which would send the player to the
        // wrong file here.
        Assert.DoesNotContain("cannot be used", refusal.Message);
        // Holds in both cases: the start neither creates a missing settings file nor removes an
        // existing one.
        Assert.Equal(settings is null, !File.Exists(SettingsFile));
        Assert.Equal("mine", File.ReadAllText(cloud));
    }
}
