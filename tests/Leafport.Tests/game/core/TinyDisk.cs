/*
 * Mounts a tmpfs of the given size on a new temporary directory, so that a test can meet a full or
 * read-only disk. It runs the system's mount and umount, so it needs Linux and the right to mount.
 */
using System.Diagnostics;

namespace Leafport.Tests.Core;

/// <summary>A small disk of its own, mounted for one test, that can be filled to the brim or made read-only.</summary>
internal sealed class TinyDisk : IDisposable
{
    public TinyDisk(int megabytes)
    {
        Path = Directory.CreateTempSubdirectory("leafport-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", Path);
    }

    public string Path { get; }

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Takes up every free byte.</summary>
    public void Fill()
    {
        // Without a buffer each write reaches the disk at once, so a full disk fails here and not
        // at a later flush.
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        // Ever smaller blocks, 65,536 bytes, then 4,096, then 1, fill the gap the larger size
        // left.
        foreach (var size in (int[])[1 << 16, 1 << 12, 1])
        {
            var block = new byte[size];
            try
            {
                while (true)
                {
                    filler.Write(block);
                }
            }
            catch (IOException)
            {
                // Full, to within this size.
            }
        }
    }

    public void Free() => File.Delete(Filler);

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Path);

    public void Dispose()
    {
        // The unmount must come first, since Delete removes only an empty directory.
        Run("umount", "-l", Path);
        Directory.Delete(Path);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)}: {error}");
    }
}
