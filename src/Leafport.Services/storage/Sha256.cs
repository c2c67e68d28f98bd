/*
 * Computes a 32-byte SHA-256 digest of a byte span that is already whole in memory. HashData feeds
 * each full 64-byte block to Compress, then builds the padded end of the message on the stack and
 * feeds that through too. The eight state words carry the result from block to block, so blocks
 * must go in message order. No state outlives a call, and the round constants are only read.
 */
using System.Buffers.Binary;

namespace Leafport.Services.Storage;

/// <summary>
/// SHA-256 in managed code. The save's checksums and the rating table's rivals hash a few dozen bytes at a time, and the
/// system's cryptography library, loaded for them at every start, stayed resident for the whole game (5 MB of its files).
/// </summary>
public static class Sha256
{
    public const int HashSizeInBytes = 32;

    private static readonly uint[] RoundConstants =
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    /// <summary>
    /// Allocates a new array for each call; the overload that takes a span writes into the caller's
    /// memory instead.
    /// </summary>
    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        var hash = new byte[HashSizeInBytes];
        HashData(data, hash);
        return hash;
    }

    /// <summary>Writes the hash of <paramref name="data"/> into the first 32 bytes of <paramref name="hash"/>.</summary>
    public static void HashData(ReadOnlySpan<byte> data, Span<byte> hash)
    {
        Span<uint> state = [0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19];
        // Scratch space shared by all blocks: Compress overwrites all 64 words before it reads
        // them in its rounds, so nothing needs clearing in between.
        Span<uint> schedule = stackalloc uint[64];
        // Integer division rounds down to full blocks: 100 bytes give 64 here and leave 36 for the
        // tail, while empty input gives 0 and is hashed from the tail alone.
        var whole = data.Length / 64 * 64;
        for (var start = 0; start < whole; start += 64)
        {
            Compress(state, schedule, data.Slice(start, 64));
        }

        // The rest, the 1 bit, zeros and the length in bits, in one block or two.
        Span<byte> tail = stackalloc byte[128];
        tail.Clear();
        var rest = data[whole..];
        rest.CopyTo(tail);
        tail[rest.Length] = 0x80;
        // The marker byte and the 8-byte length need 9 bytes after the rest. With 55 left over
        // they just fit in 64; with 56 they spill into a second block.
        var tailLength = rest.Length < 56 ? 64 : 128;
        BinaryPrimitives.WriteUInt64BigEndian(tail[(tailLength - 8)..], (ulong)data.Length * 8);
        for (var start = 0; start < tailLength; start += 64)
        {
            Compress(state, schedule, tail.Slice(start, 64));
        }

        // State words go out big-endian whatever the machine's byte order. A span shorter than 32
        // bytes throws here, after the words that fit were written.
        for (var i = 0; i < state.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(hash[(i * 4)..], state[i]);
        }
    }

    private static void Compress(Span<uint> state, Span<uint> w, ReadOnlySpan<byte> block)
    {
        for (var i = 0; i < 16; i++)
        {
            w[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(i * 4)..]);
        }

        // Each later word mixes four earlier ones, 16, 15, 7 and 2 places back, so the words must
        // be filled in ascending order. The sums rely on uint overflow wrapping around.
        for (var i = 16; i < 64; i++)
        {
            var s0 = BitOperations.RotateRight(w[i - 15], 7) ^ BitOperations.RotateRight(w[i - 15], 18) ^ (w[i - 15] >> 3);
            var s1 = BitOperations.RotateRight(w[i - 2], 17) ^ BitOperations.RotateRight(w[i - 2], 19) ^ (w[i - 2] >> 10);
            w[i] = w[i - 16] + s0 + w[i - 7] + s1;
        }

        var (a, b, c, d, e, f, g, h) = (state[0], state[1], state[2], state[3], state[4], state[5], state[6], state[7]);
        for (var i = 0; i < 64; i++)
        {
            var t1 = h + (BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25))
                + ((e & f) ^ (~e & g)) + RoundConstants[i] + w[i];
            var t2 = (BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22))
                + ((a & b) ^ (a & c) ^ (b & c));
            (h, g, f, e, d, c, b, a) = (g, f, e, d + t1, c, b, a, t1 + t2);
        }

        // Adds the rounds' result to the old state rather than replacing it, which chains this
        // block to those before it.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
        state[5] += f;
        state[6] += g;
        state[7] += h;
    }
}
