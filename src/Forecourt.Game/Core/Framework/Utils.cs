using System.Diagnostics.CodeAnalysis;

namespace Vexa;

public static partial class Utils
{
    private const string GlobalsScene = "Globals";

    private static readonly (float From, float To, float Scale)[] AdaptiveScales =
        [(0.57f, 0.65f, 0.9f), (0.65f, 0.73f, 0.8f), (0.73f, 0.8f, 0.75f), (0.8f, 0.9f, 0.7f)];

    /// <summary>The game's classes of exactly that namespace, in the order in which they are declared.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Forecourt.Game.Data.RowMap.KeptWhole)]
    public static List<Type> GetTypesInNamespace(string name) =>
    [
        .. typeof(Utils).Assembly.GetExportedTypes()
            .Where(type => type is { IsClass: true, IsNested: false } && type.Namespace == name)
            .OrderBy(type => type.MetadataToken),
    ];

    /// <summary>Scales the image to the canvas's height, and stretches it when it would still be too narrow.</summary>
    public static void adjustImageSize(SceneObject? image, SceneObject? canvas)
    {
        if (image is null || canvas is null)
            return;
        var ratio = canvas.Size / image.Size;
        image.Scale = new Vector2(Math.Max(ratio.X, ratio.Y), ratio.Y);
    }

    /// <summary>Opens the scene on top of the active one, which is closed once the new one has loaded.</summary>
    public static void GoToScene(string name)
    {
        if (name == GlobalsScene)
            return;

        var scenes = SceneManager.Current;
        var previous = scenes.Active?.Name;
        scenes.LoadInBackground(name, LoadSceneMode.Additive).Completed += _ =>
        {
            scenes.SetActive(name);
            if (previous is null or GlobalsScene)
                return;
            scenes.Unload(previous);
            scenes.ReleaseUnusedAssets();
        };
    }

    /// <summary>Shrinks an object on a screen that is lower than it is wide.</summary>
    public static void ScaleAdaptive(SceneObject target)
    {
        var (width, height) = Stage.Current.Renderer.Viewport;
        Log.Info($"{height} x {width}");
        foreach (var band in AdaptiveScales.Where(band => Clamp(height / (float)width, band.From, band.To)))
            target.Scale = new Vector2(band.Scale);
    }

    public static Color ColorHexToRGB(string text) => Color.TryParse(text, out var color) ? color : Color.Clear;

    public static string FormatTime(int value) => $"{Math.Max(value, 0):00}";

    /// <summary>Hours, minutes and seconds.</summary>
    public static string[] TimeToString(int seconds) =>
        [FormatTime(seconds / 3600), FormatTime(seconds % 3600 / 60), FormatTime(seconds % 60)];

    /// <summary>A group size of -1 separates every digit, and 0 none.</summary>
    public static string FormatNumber(int value, int groupSize, string separator)
    {
        var digits = $"{Math.Abs((long)value)}";
        for (var place = digits.Length - Math.Abs(groupSize); groupSize != 0 && place > 0; place -= Math.Abs(groupSize))
            digits = digits.Insert(place, separator);
        return value < 0 ? "-" + digits : digits;
    }

    /// <summary>Despite its name, a test of whether the value lies within the bounds.</summary>
    public static bool Clamp<T>(T value, T min, T max) where T : INumber<T> => value >= min && value <= max;

    public static bool CompareVectors(Vector3 a, Vector3 b) =>
        Maths.Approximately(a.X, b.X) && Maths.Approximately(a.Y, b.Y) && Maths.Approximately(a.Z, b.Z);

    public static T? GetRandom<T>(IReadOnlyList<T> items) => items.Count == 0 ? default : Dice.Pick(items);

    /// <summary>An instant as UTC unix seconds, with its local date and time.</summary>
    public struct UNIXTime(int seconds)
    {
        public static int Now => (int)Clock.UnixNow;
        public static UNIXTime Today => new(Now);

        public int unixSeconds { get; private set; } = seconds;
        public DateTimeOffset dateTimeOffset { get; } =
            TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(seconds), Clock.LocalZone);
        public readonly DateTime dateTime => dateTimeOffset.DateTime;
        public readonly int second => dateTime.Second;
        public readonly int minute => dateTime.Minute;
        public readonly int hour => dateTime.Hour;
        public readonly int day => dateTime.Day;
        public readonly int month => dateTime.Month;
        public readonly int year => dateTime.Year;

        public static int DaysToSeconds(int days) => days * 86400;

        public static int HoursToSeconds(int hours) => hours * 3600;

        public static int MinutesToSeconds(int minutes) => minutes * 60;

        public readonly int ToInt() => unixSeconds;

        /// <summary>Moves the seconds alone; the date stays.</summary>
        public int AddDays(int days) => unixSeconds += DaysToSeconds(days);

        public override readonly string ToString() => dateTime.ToString();
    }
}
