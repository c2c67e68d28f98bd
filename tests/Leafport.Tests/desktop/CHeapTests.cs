using System.Runtime.InteropServices;
using Leafport.Desktop;

namespace Leafport.Tests.Desktop;

public sealed class CHeapTests
{
    // Blocks of the size the driver bins a frame's draws into, under the size mapped alone: a city's frame takes megabytes.
    private const int Block = 64 << 10;
    private const int Blocks = 256;
    private const int Pages = Block / 4096 * Blocks;

    // A megabyte of blocks in a row cut from new pages: a chunk left free holds pages once written, but may hold a few never.
    private const int FreshBlocks = 16;

    // The most taken before the blocks are cut all the same: 256 MB, more free space than any arena of the tests has held.
    private const int MostTaken = 4096;

    /// <summary>
    /// Blocks freed at the top of the heap and taken again, as the driver's for one frame and the next: let go of, the C library
    /// gives the freed top back and the blocks fault every page in again when written; held, they come back resident, and the
    /// hand-back gives nothing back meanwhile, though the heap's free space grew by 16 MB.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeldHeapKeepsWhatIsFreedAtItsTopForTheNextBlocksToWrite(bool isHeld)
    {
        if (!OperatingSystem.IsLinux() || CHeap.Counts() is null)
        {
            return;
        }

        // A thread of its own, so that the faults counted are its own, and its blocks cut from its arena's top once the free
        // space below it is taken.
        var (faults, givenBack) = (0L, 0);
        var thread = new Thread(() =>
        {
            if (isHeld)
            {
                CHeap.Hold();
            }

            var below = FreeSpaceTaken();
            try
            {
                Free(Written());
                var (before, count) = (MinorFaults(), CHeap.GivenBack.Count);
                var again = Written();
                faults = MinorFaults() - before;
                Free(again);
                CHeap.GiveBackSpare(isOpening: false);
                givenBack = CHeap.GivenBack.Count - count;
            }
            finally
            {
                CHeap.LetGo();
                Free(below);
            }
        });
        thread.Start();
        thread.Join();

        if (isHeld)
        {
            Assert.True(faults < Pages / 8, $"{faults} pages faulted in again of {Pages}");
            Assert.Equal(0, givenBack);
        }
        else
        {
            Assert.True(faults > Pages / 2, $"{faults} pages faulted in again of {Pages}");
        }

        Assert.False(CHeap.IsHeld);
    }

    /// <summary>
    /// Blocks freed between blocks still in use, as a panel's are when it closes and the town's stay: 16 MB more free space than
    /// the heap held, past the mark at which it is handed back. While panels are opening it stays resident for the next panel
    /// to write without a fault; otherwise it is handed back, and written again page by page.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhilePanelsOpenWhatOneFreedStaysForTheNextToWrite(bool isOpening)
    {
        if (!OperatingSystem.IsLinux() || CHeap.Counts() is null)
        {
            return;
        }

        var (faults, givenBack) = (0L, 0);
        var thread = new Thread(() =>
        {
            var below = FreeSpaceTaken();
            var (freed, kept) = (Written(), Written(1));
            try
            {
                // Whatever lay free already is handed back first, so that what is freed now is what the marks see.
                CHeap.GiveBackSpare(isOpening: false);
                Free(freed);
                var count = CHeap.GivenBack.Count;
                CHeap.GiveBackSpare(isOpening);
                givenBack = CHeap.GivenBack.Count - count;
                var before = MinorFaults();
                freed = Written();
                faults = MinorFaults() - before;
            }
            finally
            {
                Free(freed);
                Free(kept);
                Free(below);
            }
        });
        thread.Start();
        thread.Join();

        Assert.Equal(isOpening ? 0 : 1, givenBack);
        Assert.True(isOpening ? faults < Pages / 8 : faults > Pages / 2, $"{faults} pages faulted in again of {Pages}");
    }

    /// <summary>
    /// Takes the free space that the thread's arena holds already, a block at a time, until blocks are cut from pages never
    /// written: the C library gives a new thread the arena of a thread that has ended, with what that one left free below
    /// blocks still taken there (the held case's 16 MB, or another test's), resident, and given back by no free.
    /// </summary>
    private static nint[] FreeSpaceTaken()
    {
        var taken = new List<nint>();
        for (var fresh = 0; fresh < FreshBlocks && taken.Count < MostTaken;)
        {
            var before = MinorFaults();
            taken.Add(Written(1)[0]);
            fresh = MinorFaults() - before >= Block / 4096 ? fresh + 1 : 0;
        }

        return [.. taken];
    }

    private static nint[] Written(int count = Blocks)
    {
        var blocks = new nint[count];
        for (var i = 0; i < count; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(Block);
            for (var offset = 0; offset < Block; offset += 4096)
            {
                Marshal.WriteByte(blocks[i], offset, 1);
            }
        }

        return blocks;
    }

    // The last taken first, as a frame's are freed into the top.
    private static void Free(nint[] blocks)
    {
        for (var i = blocks.Length - 1; i >= 0; i--)
        {
            Marshal.FreeHGlobal(blocks[i]);
        }
    }

    /// <summary>The calling thread's minor page faults so far.</summary>
    private static long MinorFaults()
    {
        const int ThisThread = 1;
        _ = GetResourceUsage(ThisThread, out var usage);
        return usage.MinorFaults;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetResourceUsage(int who, out ResourceUsage usage);

    /// <summary>The kernel's <c>struct rusage</c> on 64-bit Linux: two times, four sizes, then the faults.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        public long MaxResident;
        public long SharedText;
        public long UnsharedData;
        public long UnsharedStack;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlocksIn;
        public long BlocksOut;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }
}
