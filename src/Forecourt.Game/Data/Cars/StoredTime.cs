using System.Globalization;

namespace Forecourt.Game.Data;

/// <summary>The UTC times of running repairs, as text.</summary>
public static class StoredTime
{
    private const string Form = "yyyy-MM-dd HH:mm:ss";
    private const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    private static readonly string[] KnownForms =
    [
        Form, "yyyy-MM-ddTHH:mm:ssZ", "yyyy-MM-ddTHH:mm:ss",
        "yyyy-MM-dd HH:mm:ss.fff", "yyyy-MM-ddTHH:mm:ss.fffZ", "yyyy-MM-ddTHH:mm:ss.fff",
    ];

    public static string Write(DateTime utc) => utc.ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>Reads the form that <see cref="Write"/> gives, and no other.</summary>
    public static DateTime? Read(string? text) => Parse(text, [Form]);

    /// <summary>Also reads the ISO forms, with or without milliseconds.</summary>
    public static DateTime? ReadAnyForm(string? text) => Parse(text, KnownForms);

    private static DateTime? Parse(string? text, string[] forms) =>
        DateTime.TryParseExact(text, forms, CultureInfo.InvariantCulture, AsUtc, out var time) ? time : null;
}
