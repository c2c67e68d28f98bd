using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using Leafport.Desktop;
using Microsoft.Win32.SafeHandles;

namespace Leafport.Tests.Desktop;

public sealed class MappedFilesTests
{
    private const int Bytes = 1 << 20;

    // What the file holds at its middle page, where a view may write a byte of its own.
    private const byte Middle = unchecked((byte)(Bytes / 2 * 7));

    /// <summary>
    /// A file's pages are let go of only where nothing of the process's own is in them: a shared view's come back from the file
    /// as they were, while a private view that can be written, written or not, keeps every page, as letting go of one would
    /// put the file's bytes back where the process wrote its own. And only a library's or an assembly's: a data file's view
    /// may be closed between the mappings' reading and the let-go, and the process's own memory mapped where it was.
    /// </summary>
    [Theory]
    [InlineData("libmapped.so", MemoryMappedFileAccess.Read, false, true)]
    [InlineData("libmapped.so.1.2", MemoryMappedFileAccess.Read, false, true)]
    [InlineData("Mapped.dll", MemoryMappedFileAccess.ReadWrite, true, true)]
    [InlineData("libmapped.so", MemoryMappedFileAccess.CopyOnWrite, false, false)]
    [InlineData("libmapped.so", MemoryMappedFileAccess.CopyOnWrite, true, false)]
    [InlineData("mapped.bin", MemoryMappedFileAccess.Read, false, false)]
    [InlineData("mapped.so.bin", MemoryMappedFileAccess.ReadWrite, true, false)]
    [InlineData("mapped.ttf", MemoryMappedFileAccess.Read, false, false)]
    public void AFilesPagesAreLetGoOfOnlyWhereTheyHoldNothingOfTheProcesssOwn(string name, MemoryMappedFileAccess access, bool isWritten, bool isLetGo)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var folder = Directory.CreateTempSubdirectory("mapped-");
        var path = Path.Combine(folder.FullName, name);
        try
        {
            File.WriteAllBytes(path, [.. Enumerable.Range(0, Bytes).Select(index => (byte)(index * 7))]);
            using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, access is MemoryMappedFileAccess.Read ? access : MemoryMappedFileAccess.ReadWrite);
            using var view = file.CreateViewAccessor(0, Bytes, access);
            var sum = 0L;
            for (var offset = 0; offset < Bytes; offset += Environment.SystemPageSize)
            {
                sum += view.ReadByte(offset);
            }

            if (isWritten)
            {
                view.Write(Bytes / 2, (byte)1);
            }

            var address = view.SafeMemoryMappedViewHandle.DangerousGetHandle() + (nint)view.PointerOffset;
            var before = Resident(address);
            Assert.True(before >= Bytes / 2, $"{before} resident before");

            Assert.True(MappedFiles.LetGoNow() >= (isLetGo ? before : 0));

            var after = Resident(address);
            Assert.True(isLetGo ? after < before / 4 : after >= before, $"{after} resident after, {before} before");
            Assert.Equal(isWritten ? (byte)1 : Middle, view.ReadByte(Bytes / 2));
            var again = 0L;
            for (var offset = 0; offset < Bytes; offset += Environment.SystemPageSize)
            {
                again += offset == Bytes / 2 ? Middle : view.ReadByte(offset);
            }

            Assert.Equal(sum, again);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Shared memory keeps its pages (here a memory file, as the runtime maps its code twice through one): they stay in memory
    /// whether the process maps them or not, so letting go of them would only hide them from the resident set.
    /// </summary>
    [Fact]
    public void SharedMemoryKeepsItsPages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var handle = new SafeFileHandle(MemoryFileCreate("mapped-test", 0), ownsHandle: true);
        Assert.False(handle.IsInvalid);
        RandomAccess.Write(handle, [.. Enumerable.Range(0, Bytes).Select(index => (byte)(index * 7))], 0);
        using var file = MemoryMappedFile.CreateFromFile(handle, null, Bytes, MemoryMappedFileAccess.ReadWrite, HandleInheritability.None, leaveOpen: true);
        using var view = file.CreateViewAccessor(0, Bytes, MemoryMappedFileAccess.ReadWrite);
        for (var offset = 0; offset < Bytes; offset += Environment.SystemPageSize)
        {
            _ = view.ReadByte(offset);
        }

        var address = view.SafeMemoryMappedViewHandle.DangerousGetHandle() + (nint)view.PointerOffset;
        var before = Resident(address);
        Assert.True(before >= Bytes / 2, $"{before} resident before");

        MappedFiles.LetGoNow();

        Assert.True(Resident(address) >= before, $"{Resident(address)} resident after, {before} before");
    }

    /// <summary>
    /// When the pages are let go of, look by look (the files' resident megabytes, the seconds since the last let-go, "rehearsed"
    /// once every kind of panel rehearsed after the launch has been, whether it is due): the first look lets go; then the looks
    /// wait for the pages to settle, at most five; then growth of 8 MB lets go at once, and a minute after the last let-go
    /// growth of a megabyte does, as the crowded town's files settled 4 MB short of the 8 after the start-up's let-go and were
    /// never let go of again. A town at rest is left as it is. The rehearsals' last kind lets go once, settling or not: the
    /// crowded town's files settled at 98 MB while they ran, and stood there through the first minute's openings.
    /// </summary>
    [Theory]
    [InlineData("141 0 due")]
    [InlineData("141 0 due; 68 2 -, 89 4 -, 94 6 -, 96 8 -, 96.5 10 -, 100 12 -, 100 70 due")]
    [InlineData("141 0 due; 68 2 -, 89 4 -, 94 6 -, 96 8 -, 96.5 10 -, 105 12 due")]
    [InlineData("141 0 due; 68 2 -, 89 4 -, 94 6 -, 96 8 -, 96.5 10 -, 97 60 -, 97.2 90 -")]
    [InlineData("141 0 due; 60 2 -, 70 4 -, 80 6 -, 90 8 -, 100 10 -, 108 12 -, 117 14 due")]
    [InlineData("141 0 due; 78 2 -, 90 4 -, 92 6 -, 95 8 -, 97 10 -, 98 12 -, 98 14 rehearsed due; 45 2 rehearsed -, 50 4 rehearsed -, "
        + "51 6 rehearsed -, 51.5 8 rehearsed -, 52 30 rehearsed -, 53 50 rehearsed -")]
    [InlineData("141 0 due; 78 2 -, 90 4 rehearsed due; 50 2 rehearsed -, 55 4 rehearsed -, 55.5 6 rehearsed -, 64 8 rehearsed due")]
    public void ThePagesAreLetGoOfOnceTheyGrowPastWhereTheySettled(string looks)
    {
        var rule = default(MappedFiles.Rule);
        foreach (var look in looks.Split([',', ';'], StringSplitOptions.TrimEntries))
        {
            var fields = look.Split(' ');
            var isDue = rule.IsDue(
                (long)(double.Parse(fields[0], System.Globalization.CultureInfo.InvariantCulture) * (1 << 20)),
                TimeSpan.FromSeconds(int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture)),
                hasRehearsed: fields[2] == "rehearsed");
            Assert.True(isDue == (fields[^1] == "due"), $"{look} in {looks}");
            if (isDue)
            {
                rule.LetGoDone();
            }
        }
    }

    [DllImport("libc", EntryPoint = "memfd_create", SetLastError = true)]
    private static extern nint MemoryFileCreate(string name, uint flags);

    /// <summary>The resident bytes of the mapping that holds this address, from the kernel's list of the process's mappings.</summary>
    private static long Resident(nint address)
    {
        var isIn = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var range = line.Split(' ', 2)[0].Split('-');
            if (range.Length == 2 && range.All(each => each.Length > 0 && each.All(char.IsAsciiHexDigit)))
            {
                isIn = (ulong)address >= Convert.ToUInt64(range[0], 16) && (ulong)address < Convert.ToUInt64(range[1], 16);
            }
            else if (isIn && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                return long.Parse(line[4..^3], System.Globalization.CultureInfo.InvariantCulture) << 10;
            }
        }

        return 0;
    }
}
