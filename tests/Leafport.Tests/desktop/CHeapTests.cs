using System.Runtime.InteropServices;
using Leafport.Desktop;

namespace Leafport.Tests.Desktop;

public sealed class CHeapTests
{
    // Blocks of the size the driver bins a frame's draws into, under the size mapped alone: a city's frame takes megabytes.
    private const int Block = 64 << 10;
    private const int Blocks = 256;
    private const int Pages = Block / 4096 * Blocks;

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

        // A thread of its own, so that its arena's top is its blocks', and the faults counted are its own.
        var (faults, givenBack) = (0L, 0);
        var thread = new Thread(() =>
        {
            if (isHeld)
            {
                CHeap.Hold();
            }

            try
            {
                Free(Written());
                var (before, count) = (MinorFaults(), CHeap.GivenBack.Count);
                var again = Written();
                faults = MinorFaults() - before;
                Free(again);
                CHeap.GiveBackSpare();
                givenBack = CHeap.GivenBack.Count - count;
            }
            finally
            {
                CHeap.LetGo();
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

    private static nint[] Written()
    {
        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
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
