using System.Net.Mail;
using System.Text;
using System.Text.Json;

namespace Forecourt.Game.Core;

/// <summary>What the optional "settings.json" of the data folder says. An address not given is null.</summary>
public sealed record GameConfiguration
{
    public const string FileName = "settings.json";

    /// <summary>The reader's own limit, which no settings come near.</summary>
    private const int DeepestNesting = 64;

    private const string DefaultCloudFolder = "cloud";

    /// <summary>What an address may hold besides letters and digits and that a mail link takes as it stands.</summary>
    private const string MailLinkPunctuation = "!$&'*+-=^_`{|}~.@";

    private static readonly StartupText AnEmailAddress = new("settings_kind_email", "an e-mail address");
    private static readonly StartupText AWebAddress = new("settings_kind_address", "an http or https address");
    private static readonly StartupText AFolder = new("settings_kind_folder", "the path of a folder");
    private static readonly StartupText WebAddressList =
        new("settings_kind_addresses", "a list of http or https addresses");
    private static readonly StartupText AFlag = new("settings_kind_flag", "true or false");

    /// <summary>The game server's base address, ending in a slash. Without one nothing leaves the machine.</summary>
    public string? serverUrl { get; init; }

    /// <summary>Relative to the data folder, unless it is a full path.</summary>
    public string cloudFolder { get; init; } = DefaultCloudFolder;

    public string? privacyPolicyUrl { get; init; }
    public string? supportEmail { get; init; }
    public string? storeUrl { get; init; }

    /// <summary>The web addresses of the maker's other games.</summary>
    public IReadOnlyList<string> otherGames { get; init; } = [];

    public bool showDeleteButton { get; init; }

    /// <exception cref="StartupException">
    /// The file is there but cannot be used, or a file stands where the cloud folder goes.
    /// </exception>
    public static GameConfiguration Load(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        GameConfiguration configuration;
        try
        {
            configuration = Path.Exists(path) ? Parse(File.ReadAllText(path)) : new GameConfiguration();
        }
        catch (Exception fault)
            when (fault is FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            var reason = fault is SettingsFault { Text: var worded } ? worded : StartupText.AsItIs(fault.Message);
            throw new StartupException(Unusable(path, reason), fault);
        }

        var cloud = Path.Combine(dataDirectory, configuration.cloudFolder);
        if (!Path.Exists(cloud) || Directory.Exists(cloud))
            return configuration;

        // The folder that no setting names is the game's own choice, so it is the file in its way that is at fault.
        throw new StartupException(configuration.cloudFolder != DefaultCloudFolder
            ? Unusable(path, new StartupText("settings_cloud_not_folder",
                "\"{0}\" must be the path of a folder, and \"{1}\" is not one.", nameof(cloudFolder), cloud))
            : new StartupText("refusal_cloud_is_file", "\"{0}\" is a file, and the game keeps its cloud record in a "
                + "folder of that name. Move the file away, or name another folder as \"{1}\" in a settings file at "
                + "\"{2}\", and start again.", cloud, nameof(cloudFolder), path));
    }

    private static StartupText Unusable(string path, StartupText reason) =>
        new("refusal_settings", "The settings in \"{0}\" cannot be used: {1}", path, reason);

    private static GameConfiguration Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = DeepestNesting });
            return document.RootElement is { ValueKind: JsonValueKind.Object } root
                ? root.EnumerateObject().Aggregate(new GameConfiguration(), Apply)
                : throw new SettingsFault(new("settings_not_object", "they must be one JSON object."));
        }
        catch (JsonException fault) when (IsValidJson(text))
        {
            throw new SettingsFault(
                new("settings_too_deep", "they are nested more than {0} levels deep; each setting is a key of one object.",
                    DeepestNesting),
                fault);
        }
        catch (JsonException fault)
        {
            throw new SettingsFault(
                new("settings_not_json", "line {0} is not valid JSON.", $"{fault.LineNumber + 1}"), fault);
        }
    }

    /// <summary>Whether the text is JSON, however deep, which the reader's limit does not weigh.</summary>
    private static bool IsValidJson(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { MaxDepth = int.MaxValue });
        try
        {
            while (reader.Read())
            {
            }

            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static GameConfiguration Apply(GameConfiguration known, JsonProperty setting) => setting.Name switch
    {
        nameof(serverUrl) => known with { serverUrl = WebAddress(setting) is { } url ? url.TrimEnd('/') + "/" : null },
        nameof(cloudFolder) => known with { cloudFolder = Folder(setting) ?? known.cloudFolder },
        nameof(privacyPolicyUrl) => known with { privacyPolicyUrl = WebAddress(setting) },
        nameof(supportEmail) => known with { supportEmail = Text(setting, AnEmailAddress, IsEmailAddress) },
        nameof(storeUrl) => known with { storeUrl = WebAddress(setting) },
        nameof(otherGames) => known with { otherGames = WebAddresses(setting) },
        nameof(showDeleteButton) => known with { showDeleteButton = Flag(setting) },
        _ => throw new SettingsFault(new("settings_unknown", "there is no setting \"{0}\".", setting.Name)),
    };

    private static string? WebAddress(JsonProperty setting) => Text(setting, AWebAddress, IsWebAddress);

    private static string? Folder(JsonProperty setting) =>
        Text(setting, AFolder, path => !path.ContainsAny(Path.GetInvalidPathChars()));

    /// <summary>Null and the empty text both mean that the setting is not given.</summary>
    private static string? Text(JsonProperty setting, StartupText kind, Predicate<string> isValid) =>
        setting.Value switch
        {
            { ValueKind: JsonValueKind.Null } => null,
            { ValueKind: JsonValueKind.String } value when value.ValueEquals("") => null,
            { ValueKind: JsonValueKind.String } value when isValid(value.ToString()) => value.ToString(),
            _ => throw MustBe(setting, kind),
        };

    private static List<string> WebAddresses(JsonProperty setting) =>
        setting.Value.ValueKind == JsonValueKind.Array
        && setting.Value.EnumerateArray().Select(item => item.ToString()).ToList() is var addresses
        && addresses.TrueForAll(IsWebAddress)
            ? addresses
            : throw MustBe(setting, WebAddressList);

    private static bool Flag(JsonProperty setting) => setting.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw MustBe(setting, AFlag),
    };

    /// <summary>An address is opened as it is written, so it holds no blank and no control character.</summary>
    private static bool IsWebAddress(string text) =>
        !text.Any(letter => char.IsWhiteSpace(letter) || char.IsControl(letter))
        && Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>
    /// The mail link carries the address as it is written, so it holds nothing that the link reads for itself: no
    /// query, fragment, escape, list of addresses, blank or quote.
    /// </summary>
    private static bool IsEmailAddress(string text) =>
        MailAddress.TryCreate(text, out var mail) && mail.Address == text
        && text.All(letter => char.IsLetterOrDigit(letter) || MailLinkPunctuation.Contains(letter));

    private static SettingsFault MustBe(JsonProperty setting, StartupText kind) =>
        new(new("settings_must_be", "\"{0}\" must be {1}.", setting.Name, kind));

    /// <summary>What is wrong with the settings, worded for the player.</summary>
    private sealed class SettingsFault(StartupText text, Exception? cause = null)
        : FormatException(text.ToString(), cause)
    {
        public StartupText Text => text;
    }
}
