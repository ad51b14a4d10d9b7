/*
 * Checks what happens around the start of the desktop program: its options, locale, log file,
 * message box, asset folder and choice of display. Each test works in a temporary folder of its
 * own, which is deleted afterwards. The log tests write through FileLog, dispose it and then read
 * forecourt.log and forecourt.old.log back as text. The display tests pass in the environment and
 * the libraries as functions or lists, so they need no real display.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Forecourt.Desktop;

namespace Forecourt.Tests.Desktop;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the log of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("forecourt-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The lines of a log file as a reader of it would take them, the last one empty.</summary>
    private string[] LogLines(string name) => File.ReadAllText(Path.Combine(folder, name)).Split('\n');

    [Fact]
    public void Options_are_read_in_any_order()
    {
        var options = Options.Parse(["--software", "--language", "russian", "--data-dir", "my saves"]);

        Assert.Equal(
            (true, SystemLanguage.Russian, "my saves"),
            (options.Software, options.Language, options.DataDirectory));
    }

    /// <summary>
    /// An option that follows --data-dir is not taken for its value. A number is refused as a
    /// language, although parsing an enum would accept one.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --software", "--data-dir needs a value")]
    [InlineData("--language 30", "Unknown language '30'")]
    public void A_bad_command_line_is_refused_with_the_reason(string line, string reason) =>
        Assert.Contains(reason, Assert.Throws<StartupException>(() => Options.Parse(line.Split(' '))).Message);

    [Theory]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("ru", SystemLanguage.Russian)]
    [InlineData("vi", SystemLanguage.Vietnamese)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void A_locale_gives_its_language(string? code, SystemLanguage language) =>
        Assert.Equal(language, Locales.FromCode(code));

    [Fact]
    public void The_log_stays_bounded_over_many_launches_and_only_errors_reach_the_console()
    {
        var console = new StringWriter();
        for (var launch = 0; launch < 8; launch++)
        {
            using var log = new FileLog(folder, console);
            // Each launch writes about a third of the limit, so eight come to some 2.7 limits.
            // That is more than the two allowed below, so old lines have to be dropped.
            for (var line = 0; line < FileLog.SizeLimit / 3 / FileLog.MessageLimit; line++)
                log.Write(LogLevel.Warning, new string('x', FileLog.MessageLimit));
            log.Write(launch == 7 ? LogLevel.Error : LogLevel.Info, $"launch {launch}");
        }

        // The bound is for the whole folder: the current log and the old one, each up to the
        // limit.
        Assert.InRange(new DirectoryInfo(folder).GetFiles().Sum(file => file.Length), 1, 2 * FileLog.SizeLimit);
        Assert.EndsWith("Error: launch 7\n", File.ReadAllText(Path.Combine(folder, "forecourt.log")));
        Assert.Equal("launch 7", console.ToString().Trim());
    }

    /// <summary>
    /// Line breaks and control characters are written as escapes, so a message cannot pass for a
    /// second log line. A backslash that was already there is not doubled: C:\Users stays as it is.
    /// </summary>
    [Theory]
    [InlineData("<html>hello, not json\n2027-01-01 00:00:00.000 Error: FORGED LINE",
        "<html>hello, not json\\n2027-01-01 00:00:00.000 Error: FORGED LINE")]
    [InlineData("Alex\r\nBob\tC:\\Users", "Alex\\r\\nBob\\tC:\\Users")]
    [InlineData("\u001b[2J\u0085\u2028\u2029.png", "\\u001b[2J\\u0085\\u2028\\u2029.png")]
    public void Every_message_is_one_line_in_the_log_and_on_the_console(string message, string written)
    {
        var console = new StringWriter();
        using (var log = new FileLog(folder, console))
        {
            log.Write(LogLevel.Error, message);
            log.Write(LogLevel.Info, "next");
        }

        // The last piece after the split is empty and is dropped. The time stamp takes 24
        // characters with its space, so the rest begins at the level.
        Assert.Equal([$"Error: {written}", "Info: next"], LogLines("forecourt.log")[..^1].Select(line => line[24..]));
        Assert.Equal(written + Environment.NewLine, console.ToString());
    }

    [Fact]
    public void An_answer_of_a_mebibyte_keeps_its_head_and_leaves_the_lines_of_the_start_in_the_log()
    {
        // The answer has 1,048,576 letters and 22 characters around them, far more than one
        // message may have.
        var answer = $"{{\"result\":1,\"data\":\"{new string('x', 1 << 20)}\"}}";
        using (var log = new FileLog(folder, TextWriter.Null))
        {
            for (var line = 0; line < 67; line++)
                log.Write(LogLevel.Info, $"line {line}");
            log.Write(LogLevel.Info, "REQUEST RESPONSE: 200, null, " + answer);
            log.Write(LogLevel.Info, "jsonData: " + answer);
        }

        var lines = LogLines("forecourt.log")[..^1];
        Assert.Equal(69, lines.Length);
        Assert.EndsWith("Info: line 0", lines[0]);
        // The 100 spare characters are for the time stamp, the level and the note on what was cut.
        Assert.All(lines, line => Assert.InRange(line.Length, 1, FileLog.MessageLimit + 100));
        // The prefix counts as part of the message: 10 + 1,048,598 characters, less the limit, are
        // reported as left out.
        var rest = "jsonData: ".Length + answer.Length - FileLog.MessageLimit;
        Assert.StartsWith("Info: jsonData: {\"result\":1,\"data\":\"xxx", lines[^1][24..]);
        Assert.EndsWith($"x… [{rest:N0} more characters]", lines[^1]);
        // No old log means that the two huge answers did not push the first lines out of the
        // current file.
        Assert.False(File.Exists(Path.Combine(folder, "forecourt.old.log")));
    }

    [Fact]
    public void A_start_that_writes_more_than_the_log_holds_keeps_its_first_lines_and_its_last()
    {
        const int Written = 400;
        File.WriteAllText(Path.Combine(folder, "forecourt.log"), "an earlier start\n");
        using (var log = new FileLog(folder, TextWriter.Null))
        {
            log.Write(LogLevel.Info, "the first line of this start");
            // 400 lines of 4000 characters are 1.6 million, which is meant to be more than both
            // files may hold, so lines from the middle have to go.
            for (var line = 0; line < Written; line++)
                log.Write(LogLevel.Warning, new string('w', 4000));
            log.Write(LogLevel.Info, "the last");
        }

        var (old, current) = (LogLines("forecourt.old.log"), LogLines("forecourt.log"));
        // The old file begins with the earlier start and goes on with the head of this one. The
        // current file begins with the count of dropped lines.
        Assert.Equal("an earlier start", old[0]);
        Assert.EndsWith("Info: the first line of this start", old[1]);
        var leftOut = int.Parse(Regex.Match(current[0], "Warning: ([0-9,]+) lines were left out here").Groups[1].Value,
            System.Globalization.NumberStyles.AllowThousands);
        Assert.EndsWith("Info: the last", current[^2]);
        // Only the filling lines end in w. Those kept in both files and those reported as left out
        // must add up to 400, so none is lost unreported.
        Assert.Equal(Written, old.Count(line => line.EndsWith('w')) + leftOut + current.Count(line => line.EndsWith('w')));
        Assert.InRange(new DirectoryInfo(folder).GetFiles().Sum(file => file.Length), 1, 2 * FileLog.SizeLimit);
    }

    /// <summary>
    /// The 67 start lines take about 139 characters each, some 9,300 together. With 100 or 5000
    /// characters left the limit is therefore reached among them, at the first line or further on.
    /// </summary>
    [Theory]
    [InlineData(FileLog.SizeLimit - 100)]
    [InlineData(FileLog.SizeLimit - 5000)]
    public void A_start_that_finds_the_log_nearly_full_keeps_all_its_first_lines_when_it_fills_the_log(int earlier)
    {
        // The line break is part of the given size, hence one letter less.
        File.WriteAllText(Path.Combine(folder, "forecourt.log"), new string('e', earlier - 1) + "\n");
        using (var log = new FileLog(folder, TextWriter.Null))
        {
            for (var line = 0; line < 67; line++)
                log.Write(LogLevel.Info, $"start {line} " + new string('s', 100));
            // Some 190 characters a line make over a million in all, enough to fill the log after
            // the start lines.
            for (var line = 0; line < 6000; line++)
                log.Write(LogLevel.Info, $"play {line} " + new string('p', 150));
        }

        var old = LogLines("forecourt.old.log");
        Assert.Equal(Enumerable.Range(0, 67).Select(line => $"start {line} "),
            old.Where(line => line.Contains(" start ")).Select(line => line[30..].TrimEnd('s')));
        Assert.EndsWith("Info: play 5999 " + new string('p', 150), LogLines("forecourt.log")[^2]);
        Assert.InRange(new DirectoryInfo(folder).GetFiles().Sum(file => file.Length), 1, 2 * FileLog.SizeLimit);
    }

    [Fact]
    public void A_log_that_cannot_be_written_goes_on_quietly_and_starts_a_new_line_when_it_can()
    {
        var path = Path.Combine(folder, "forecourt.log");
        File.WriteAllText(path, "a line cut sh");
        using var log = new FileLog(folder, new StringWriter());
        File.Delete(path);
        // A folder in the place of the file makes each write fail, whatever rights the user has.
        Directory.CreateDirectory(path);

        log.Write(LogLevel.Error, "lost");
        Directory.Delete(path);
        File.WriteAllText(path, "a line cut sh");
        log.Write(LogLevel.Info, "kept");

        // The error is lost without an exception. The next message first ends the line that was
        // cut short, so the two do not run together.
        Assert.Matches("^a line cut sh\n[^\n]* Info: kept\n$", File.ReadAllText(path));
    }

    [Fact]
    public void A_refusal_at_the_start_is_kept_in_the_log_where_the_folder_takes_writes()
    {
        File.WriteAllText(Path.Combine(folder, GameConfiguration.FileName), "[]");
        // This path leads through a file, so no folder can be made there and the log cannot be
        // written.
        var unwritable = Path.Combine(folder, GameConfiguration.FileName, "inside");
        var console = new StringWriter();

        var refusals = new[] { folder, unwritable }.Select(place =>
        {
            using var log = new FileLog(place, console);
            // Logged writes the refusal to the log and lets the exception go on, so the caller
            // gets the same message in both places. The console stays empty, even where the log
            // takes no writes.
            return Assert.Throws<StartupException>(() =>
                Forecourt.Desktop.Program.Logged(log, place, () => GameConfiguration.Load(folder))).Message;
        }).ToList();

        Assert.Matches($"^[^\n]* Error: {Regex.Escape(refusals[0])}\n$",
            File.ReadAllText(Path.Combine(folder, "forecourt.log")));
        Assert.Equal(refusals[0], refusals[1]);
        Assert.Empty(console.ToString());
    }

    /// <summary>
    /// With a width of 9, "one two" fits, but "three four" has 10 characters and is parted. A
    /// quoted path longer than the width is not broken and gets a line of its own.
    /// </summary>
    [Theory]
    [InlineData("short", 10, "short")]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("a \"/a/path/longer/than/a/line\" b c", 9, "a\n\"/a/path/longer/than/a/line\"\nb c")]
    public void A_message_box_is_given_lines_that_it_can_show_whole(string message, int width, string lines) =>
        Assert.Equal(lines, Display.Wrapped(message, width));

    /// <summary>
    /// In an app bundle the program lies in Contents/MacOS and the assets in Contents/Resources, so
    /// the search has to go one folder up.
    /// </summary>
    [Theory]
    [InlineData("", "assets")]
    [InlineData("Forecourt.app/Contents/MacOS", "Forecourt.app/Contents/Resources/assets")]
    public void The_assets_are_found_beside_the_program_or_in_the_resources_of_an_app(string program, string assets)
    {
        Directory.CreateDirectory(Path.Combine(folder, program));
        Directory.CreateDirectory(Path.Combine(folder, assets));

        var found = DesktopDevice.AssetFolder(Path.Combine(folder, program));

        Assert.Equal(Path.GetFullPath(Path.Combine(folder, assets)), Path.GetFullPath(found));
    }

    /// <summary>
    /// A library is named only if the display that needs it is asked for: a missing libxkbcommon
    /// matters with WAYLAND_DISPLAY but not with DISPLAY alone.
    /// </summary>
    [Theory]
    [InlineData("DISPLAY", "libX11.so.6", "cannot open the display, for the system lacks libX11.so.6.")]
    [InlineData("WAYLAND_DISPLAY", "libxkbcommon.so.0", "for the system lacks libxkbcommon.so.0.")]
    [InlineData("DISPLAY", "libxkbcommon.so.0", "needs a display, and none could be opened.")]
    [InlineData("", "libX11.so.6", "needs a display, and none could be opened.")]
    public void A_display_that_a_missing_library_keeps_shut_is_refused_with_the_library_named(
        string variable, string absent, string message)
    {
        // The first function stands for the environment, where one variable is set, and the second
        // tells whether a library can be loaded.
        var missing = Display.MissingLibraries(name => name == variable ? ":0" : null, library => library != absent);

        Assert.Contains(message, Display.NoDisplay(missing).ToString());
    }

    private const string OfLinux = "wayland,x11,kmsdrm,offscreen,dummy,evdev";

    /// <summary>
    /// Null means that no list of drivers is imposed. The list leaves out wayland and also
    /// offscreen, dummy and evdev, which would show no window. A runtime folder counts only with an
    /// absolute path, while WAYLAND_DISPLAY or WAYLAND_SOCKET is enough alone. Where wayland is not
    /// available, there is nothing to leave out.
    /// </summary>
    [Theory]
    [InlineData("", OfLinux, "x11,kmsdrm")]
    [InlineData("DISPLAY=:0", OfLinux, "x11,kmsdrm")]
    [InlineData("XDG_RUNTIME_DIR=", OfLinux, "x11,kmsdrm")]
    [InlineData("XDG_RUNTIME_DIR=run/user/0", OfLinux, "x11,kmsdrm")]
    [InlineData("XDG_RUNTIME_DIR=/run/user/0", OfLinux, null)]
    [InlineData("WAYLAND_DISPLAY=wayland-0", OfLinux, null)]
    [InlineData("WAYLAND_DISPLAY=/tmp/display/wayland-1", OfLinux, null)]
    [InlineData("WAYLAND_SOCKET=5", OfLinux, null)]
    [InlineData("", "windows,offscreen,dummy", null)]
    public void Wayland_is_tried_only_where_the_environment_can_lead_to_its_display(
        string variable, string available, string? drivers)
    {
        // Without an equals sign the value is null, so the variable counts as not set.
        var (name, value) = (variable.Split('=')[0], variable.Split('=').ElementAtOrDefault(1));

        Assert.Equal(drivers, Display.VideoDrivers(asked => asked == name ? value : null, available.Split(',')));
    }

    /// <summary>A locale that no system has, as one that the environment names and was never generated.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("xx_XX.UTF-8")]
    public void The_message_box_reads_its_letters_as_UTF_8_whatever_locale_is_named(string named)
    {
        // The import below names the C library of Linux, so elsewhere the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        // The locale belongs to the whole process, so it has to be set back even when the
        // assertion fails.
        try
        {
            Assert.True(Display.ReadCharactersAsUtf8(named));
        }
        finally
        {
            // The tests go on in the locale that the runtime keeps.
            SetLocale(0, "C");
        }
    }

    /// <summary>
    /// In glibc the category 0 is LC_CTYPE, which decides how bytes are read as characters.
    /// </summary>
    [DllImport("libc.so.6", EntryPoint = "setlocale")]
    private static extern nint SetLocale(int category, [MarshalAs(UnmanagedType.LPUTF8Str)] string locale);
}
