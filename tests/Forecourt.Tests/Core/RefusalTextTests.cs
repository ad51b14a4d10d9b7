/*
 * Provokes each refusal that a player can meet at the start and compares its whole wording in each
 * language. Refuse sets up the fault named by a row of Refusals, in a folder of its own, and
 * returns the StartupException. The exception's Text yields English through ToString, and through
 * In the wording for a language, looked up in an assets folder. The expected texts hold "DIR"
 * where the real folder belongs, since its path is known only at run time.
 */
using Forecourt.Desktop;

namespace Forecourt.Tests.Core;

/// <summary>What a player who meets a refusal at the start reads, in English and in Russian.</summary>
public sealed class RefusalTextTests : IDisposable
{
    /// <summary>
    /// The shipped texts lie beside the test binaries; In needs this folder to find a translation.
    /// </summary>
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly string folder = Directory.CreateTempSubdirectory("forecourt-").FullName;

    private string Save => Path.Combine(folder, DataFolder.SaveName);

    private string Settings => Path.Combine(folder, GameConfiguration.FileName);

    /// <summary>Each refusal, its English, as the log keeps it, and its Russian; "DIR" is the data folder.</summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        {
            "read-only save",
            "The save \"DIR/metrics.bytes\" cannot be written to. Give your user the right to write to it, and start "
                + "again. It was left as it is; or move it away to start a new game.",
            "В сохранение «DIR/metrics.bytes» нельзя записать. Дайте своему пользователю право записи в этот файл и "
                + "запустите игру снова. Файл оставлен как есть; можно и убрать его, чтобы начать новую игру."
        },
        {
            "damaged save",
            "The save \"DIR/metrics.bytes\" is damaged. It was left as it is; move it away to start a new game.",
            "Сохранение «DIR/metrics.bytes» повреждено. Файл оставлен как есть; уберите его, чтобы начать новую игру."
        },
        {
            "folder in use",
            "Another copy of Forecourt is already using \"DIR\".",
            "Папкой «DIR» уже пользуется другая копия игры Forecourt."
        },
        {
            "malformed settings",
            "The settings in \"DIR/settings.json\" cannot be used: line 2 is not valid JSON.",
            "Настройки в «DIR/settings.json» нельзя использовать: строка 2 не является корректным JSON."
        },
        {
            "settings nested too deep",
            "The settings in \"DIR/settings.json\" cannot be used: they are nested more than 64 levels deep; each "
                + "setting is a key of one object.",
            "Настройки в «DIR/settings.json» нельзя использовать: в них больше 64 уровней вложенности; каждая "
                + "настройка — ключ одного объекта."
        },
        {
            "a setting of the wrong kind",
            "The settings in \"DIR/settings.json\" cannot be used: \"showDeleteButton\" must be true or false.",
            "Настройки в «DIR/settings.json» нельзя использовать: в «showDeleteButton» должен быть true или false."
        },
        {
            "a cloud folder that is a file",
            "The settings in \"DIR/settings.json\" cannot be used: \"cloudFolder\" must be the path of a folder, and "
                + "\"DIR/settings.json\" is not one.",
            "Настройки в «DIR/settings.json» нельзя использовать: в «cloudFolder» должен быть путь к папке, а "
                + "«DIR/settings.json» — не папка."
        },
        {
            "a file where the cloud folder goes",
            "\"DIR/cloud\" is a file, and the game keeps its cloud record in a folder of that name. Move the file "
                + "away, or name another folder as \"cloudFolder\" in a settings file at \"DIR/settings.json\", and "
                + "start again.",
            "«DIR/cloud» — файл, а игра хранит облачную запись в папке с этим именем. Уберите файл или назовите другую "
                + "папку как «cloudFolder» в файле настроек «DIR/settings.json» и запустите игру снова."
        },
        {
            "had to stop",
            "Forecourt had to stop. The log in \"DIR\" tells why.",
            "Игру Forecourt пришлось остановить. Почему — сказано в журнале в папке «DIR»."
        },
    };

    public void Dispose()
    {
        // Only some cases create the save, and one forbids writing to it. The ban is lifted first
        // so that it cannot hinder the recursive deletion.
        if (File.Exists(Save))
            GameFiles.Forbid(Save, forbidden: false);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_at_the_start_is_shown_in_the_players_language_and_logged_in_English(
        string refusal, string english, string russian)
    {
        var text = Refuse(refusal).Text;

        // ToString takes no language, so the log stays English whatever the player reads.
        Assert.Equal(english.Replace("DIR", folder), text.ToString());
        Assert.Equal(english.Replace("DIR", folder), text.In(SystemLanguage.English, Assets));
        Assert.Equal(russian.Replace("DIR", folder), text.In(SystemLanguage.Russian, Assets));
        // German stands for a language without a translation of these refusals, which falls back
        // to English.
        Assert.Equal(english.Replace("DIR", folder), text.In(SystemLanguage.German, Assets));
    }

    /// <summary>Without the shipped texts, the player reads the English.</summary>
    [Fact]
    public void Without_the_shipped_texts_a_refusal_is_shown_in_English()
    {
        var text = Refuse("read-only save").Text;

        // The data folder holds no texts, so passing it as the assets folder makes the lookup of
        // the Russian fail.
        Assert.Equal(text.ToString(), text.In(SystemLanguage.Russian, folder));
    }

    /// <summary>
    /// Brings about the named fault and returns the exception it raises. The names must match the
    /// rows of Refusals exactly: an unknown one falls through to the default branch and its cloud
    /// folder case.
    /// </summary>
    private StartupException Refuse(string refusal)
    {
        switch (refusal)
        {
            case "read-only save":
                // An empty file will do, because the missing right to write is what gets reported,
                // not the content.
                File.WriteAllText(Save, "");
                GameFiles.Forbid(Save, forbidden: true);
                return Assert.Throws<StartupException>(() => DataFolder.Claim(folder));
            case "damaged save":
                File.WriteAllText(Save, "not a save");
                return Assert.Throws<StartupException>(() => DataFolder.Claim(folder));
            case "folder in use":
                // FileShare.None keeps the lock file closed to others while Claim runs, as a
                // second copy of the game would. The using block releases it once the refusal is
                // caught, so the folder can be deleted.
                using (new FileStream(Path.Combine(folder, "forecourt.lock"), FileMode.Create, FileAccess.ReadWrite,
                    FileShare.None))
                {
                    return Assert.Throws<StartupException>(() => DataFolder.Claim(folder));
                }

            case "had to stop":
                using (var log = new FileLog(folder, TextWriter.Null))
                {
                    Action crash = () => throw new InvalidOperationException("crash");
                    // Logged turns an unexpected exception into a StartupException that points to
                    // the log's folder; the crash text itself does not appear in the message.
                    return Assert.Throws<StartupException>(() => Forecourt.Desktop.Program.Logged(log, folder, crash));
                }

            case "a file where the cloud folder goes":
                // No settings file is written here, so the default folder name "cloud" applies and
                // meets this file.
                File.WriteAllText(Path.Combine(folder, "cloud"), "");
                return Assert.Throws<StartupException>(() => GameConfiguration.Load(folder));
            default:
                // The remaining cases differ only in the settings they write. A hundred nested
                // arrays exceed the limit of 64 levels though the JSON is well formed, and the
                // last case names the settings file itself as the cloud folder, a file sure to
                // exist.
                File.WriteAllText(Settings, refusal switch
                {
                    "malformed settings" => "{\n\"serverUrl\": \"http://a",
                    "settings nested too deep" => $"{{ \"otherGames\": {new string('[', 100)}{new string(']', 100)} }}",
                    "a setting of the wrong kind" => """{ "showDeleteButton": "yes" }""",
                    _ => """{ "cloudFolder": "settings.json" }""",
                });
                return Assert.Throws<StartupException>(() => GameConfiguration.Load(folder));
        }
    }
}
