using System.Diagnostics;

namespace Forecourt.Tests;

/// <summary>
/// A small memory disk mounted on a folder, where the system lets the tests mount one: full, or taking no writes,
/// as a real disk can be.
/// </summary>
internal sealed class MemoryDisk : IDisposable
{
    private MemoryDisk(string folder) => Folder = folder;

    public string Folder { get; }

    private string Filler => Path.Combine(Folder, "filler");

    /// <summary>Null where no disk can be mounted.</summary>
    public static MemoryDisk? TryMount(string folder, string options)
    {
        Directory.CreateDirectory(folder);
        return OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder)
            ? new MemoryDisk(folder)
            : null;
    }

    public void Dispose() => Run("umount", "--lazy", Folder);

    /// <summary>Writes until not one more byte fits.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[64 * 1024];
        for (var size = block.Length; size > 0; size /= 2)
        {
            try
            {
                while (true)
                    filler.Write(block, 0, size);
            }
            catch (IOException)
            {
                // Full at this size; a smaller piece may still fit.
            }
        }
    }

    public void MakeRoom() => File.Delete(Filler);

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
