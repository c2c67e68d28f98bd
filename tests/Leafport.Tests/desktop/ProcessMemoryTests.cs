using Leafport.Desktop;

namespace Leafport.Tests.Desktop;

[Collection(nameof(ProcessMemoryCollection))]
public sealed class ProcessMemoryTests
{
    /// <summary>
    /// One look reads what the kernel's own text says (the files' and shared memory's pages apart from the rest of the resident
    /// set), the next look within two seconds reads nothing, and a reading allocates nothing: it runs in the game's update.
    /// </summary>
    [Fact]
    public void ALookReadsTheKernelsCountsOnceInTwoSecondsWithoutAllocating()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        _ = ProcessMemory.Look();
        ProcessMemory.Read();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        ProcessMemory.Read();
        var mapped = ProcessMemory.Mapped;
        var own = ProcessMemory.Own;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        var isLookingAgain = ProcessMemory.Look();

        var pages = File.ReadAllText("/proc/self/statm").Split(' ').Select(long.Parse).ToArray();
        var (resident, shared) = (pages[1] * Environment.SystemPageSize, pages[2] * Environment.SystemPageSize);
        Assert.False(isLookingAgain);
        Assert.True(mapped > 0 && own > 0, $"{mapped} mapped, {own} own");
        Assert.InRange(mapped, shared - (16 << 20), shared + (16 << 20));
        Assert.InRange(own, resident - shared - (16 << 20), resident - shared + (16 << 20));
    }
}
