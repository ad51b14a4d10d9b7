using System.Runtime.InteropServices;

namespace Forecourt.Desktop;

/// <summary>
/// Xlib's own handler of a request that the X server refuses ends the process. This one logs the refusal instead,
/// and the game goes on: a frame that the server would not take is only a frame lost.
/// </summary>
internal static unsafe partial class WindowSystemErrors
{
    /// <summary>A fault that recurs every frame would otherwise fill the log.</summary>
    private const int MostLogged = 20;

    private static ILogSink? log;
    private static int count;

    /// <summary>Takes over from Xlib's handler, on X11 alone. SDL's own, while they last, hand on to it.</summary>
    public static void Install(ILogSink sink)
    {
        if (SDL_GetCurrentVideoDriver() is not "x11")
            return;
        log = sink;
        XSetErrorHandler(&Refused);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);

    /// <summary>Must not call Xlib, nor let an exception out.</summary>
    [UnmanagedCallersOnly]
    private static int Refused(nint display, XErrorEvent* error)
    {
        try
        {
            if (++count > MostLogged)
                return 0;
            var more = count == MostLogged ? " Further refusals are not logged." : "";
            log?.Write(LogLevel.Warning,
                $"The window system refused a request, and the game goes on: error {error->error_code}, request " +
                $"{error->request_code}.{error->minor_code}, value 0x{error->resourceid:x}.{more}");
        }
        catch
        {
            // Nothing may end the process from here.
        }

        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int type;
        public nint display;
        public nuint resourceid;
        public nuint serial;
        public byte error_code;
        public byte request_code;
        public byte minor_code;
    }
}
