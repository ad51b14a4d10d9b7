using System.Runtime.InteropServices;

namespace Forecourt.Desktop;

/// <summary>
/// On Windows the game is a windowed program, which gets no console of its own. Started from one, it writes to that
/// one, so that --help and --version show where they were typed; output sent to a file or a pipe goes there as it is.
/// </summary>
internal static partial class WindowsConsole
{
    private const int StandardOutput = -11;
    private const uint ParentProcess = uint.MaxValue;

    public static void UseTheParentsConsole()
    {
        if (OperatingSystem.IsWindows() && GetStdHandle(StandardOutput) == 0)
            AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint process);
}
