/*
 * Maps the first locale that SDL reports to a SystemLanguage, by the place of its language code in
 * a table.
 */
using System.Runtime.InteropServices;

namespace Forecourt.Desktop;

internal static class Locales
{
    /// <summary>The two-letter codes, in the order of <see cref="SystemLanguage"/>.</summary>
    private static readonly string[] Codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he",
        "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sr", "sk", "sl", "es", "sv",
        "th", "tr", "uk", "vi",
    ];

    /// <summary>The user's first language.</summary>
    public static unsafe SystemLanguage Preferred()
    {
        var count = 0;
        var locales = SDL_GetPreferredLocales(&count);
        var code = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        // The code is a managed copy by now, so SDL's list can be freed.
        SDL_free(locales);
        return FromCode(code);
    }

    /// <summary>
    /// The match is exact: "en", at index 10, gives (SystemLanguage)10, while null or an unlisted
    /// code gives -1 and so Unknown.
    /// </summary>
    public static SystemLanguage FromCode(string? code) =>
        Array.IndexOf(Codes, code) is >= 0 and var index ? (SystemLanguage)index : SystemLanguage.Unknown;
}
