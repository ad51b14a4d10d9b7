using System.ComponentModel;
using System.Diagnostics;

namespace Forecourt.Desktop;

/// <summary>
/// Asks in a short-lived process of the game which renderer OpenGL would use. Once loaded, a driver stays in the
/// process for good, and where it would draw on the processor the game has no use for it.
/// </summary>
internal static unsafe class RendererProbe
{
    /// <summary>Set only for the child, which then answers and exits.</summary>
    private const string Variable = "FORECOURT_RENDERER_PROBE";

    private const string RendererLine = "renderer:";
    private const string FailureLine = "no OpenGL:";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    public static bool IsAsked => Environment.GetEnvironmentVariable(Variable) is not null;

    /// <summary>In the child: prints the renderer's name, or why OpenGL did not start.</summary>
    public static int Answer()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return 1;

        OpenGlPresenter.AskForBuffers();
        var window = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        Console.WriteLine(
            context is null ? $"{FailureLine} {SDL_GetError()}" : $"{RendererLine} {OpenGlPresenter.RendererName()}");
        SDL_Quit();
        return 0;
    }

    /// <summary>
    /// Why the window surface should draw, as the child finds; nothing when OpenGL is to be tried here, as also when
    /// the child could not answer.
    /// </summary>
    public static string? Ask(ILogSink log)
    {
        string failure;
        try
        {
            using var child = Process.Start(StartInfo())!;
            var answer = child.StandardOutput.ReadToEndAsync();
            var errors = child.StandardError.ReadToEndAsync();
            if (!answer.Wait(Patience))
            {
                child.Kill();
                failure = $"did not answer within {Patience.TotalSeconds} s";
            }
            else if (TryRead(answer.Result, out var reason))
                return reason;
            else
                failure = $"gave no answer {errors.Result.Trim()}".TrimEnd();
        }
        catch (Exception refusal) when (refusal is Win32Exception or InvalidOperationException or IOException)
        {
            failure = $"could not start: {refusal.Message}";
        }

        log.Write(LogLevel.Warning, $"The process that names the renderer {failure}; the game asks OpenGL itself");
        return null;
    }

    /// <summary>Reads the child's output: false when it holds no answer.</summary>
    public static bool TryRead(string output, out string? reason)
    {
        foreach (var line in output.Split('\n', StringSplitOptions.TrimEntries))
        {
            if (line.StartsWith(RendererLine, StringComparison.Ordinal))
            {
                var renderer = line[RendererLine.Length..].Trim();
                reason = SoftwareRenderers.Include(renderer) ? SoftwareRenderers.Reason(renderer) : null;
                return true;
            }

            if (line.StartsWith(FailureLine, StringComparison.Ordinal))
            {
                reason = $"OpenGL did not start: {line[FailureLine.Length..].Trim()}";
                return true;
            }
        }

        reason = null;
        return false;
    }

    private static ProcessStartInfo StartInfo()
    {
        var game = AppDomain.CurrentDomain.FriendlyName;
        var start = new ProcessStartInfo(Environment.ProcessPath ?? game)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };

        // Started as "dotnet Forecourt.Desktop.dll", the game runs in a host that has to be told what to run.
        if (Path.GetFileNameWithoutExtension(start.FileName) != game)
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, $"{game}.dll"));
        start.Environment[Variable] = "1";
        start.Environment["SDL_VIDEO_DRIVER"] = SDL_GetCurrentVideoDriver();
        return start;
    }
}
