/*
 * Gets the offset between a time server's clock and the device's with a single UDP exchange.
 * QueryOffset starts the exchange on the thread pool and posts the result through the host;
 * NtpImpl sends the request, and TransmitTime decodes the answer.
 */
using System.Buffers.Binary;
using System.Net.Sockets;

namespace Leafport.Services.NetworkTime;

/// <summary>Asks a time server over SNTP (RFC 4330), off the main thread.</summary>
public sealed class SntpClient(IServiceHost host, string server, int port = 123) : INetworkTime
{
    private const int PacketLength = 48;
    private const int TransmitTimestampAt = 40;
    private const byte Version3ClientMode = 27;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);
    private static readonly DateTimeOffset Epoch = new(1900, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public void QueryOffset(Action<TimeSpan?> reply) => _ = Task.Run(async () =>
    {
        var offset = await NtpImpl();
        host.Post(() => reply(offset));
    });

    private async Task<TimeSpan?> NtpImpl()
    {
        var packet = new byte[PacketLength];
        packet[0] = Version3ClientMode;
        try
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            await socket.ConnectAsync(server, port);
            // UDP does not report a lost packet, so without this limit the receive could wait
            // forever. Sending and receiving share the five seconds.
            using var deadline = new CancellationTokenSource(Timeout);
            await socket.SendAsync(packet, deadline.Token);
            // The reply overwrites the request in the same buffer. Server time minus device time
            // is positive when the device is behind; a shorter reply gives null.
            return await socket.ReceiveAsync(packet, deadline.Token) == PacketLength ? TransmitTime(packet) - host.Clock.GetUtcNow() : null;
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException)
        {
            return null;
        }
    }

    private static DateTimeOffset TransmitTime(ReadOnlySpan<byte> packet)
    {
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(packet[TransmitTimestampAt..]);
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(packet[(TransmitTimestampAt + 4)..]);
        // The fraction counts units of 1/2^32 second: 0x80000000 * 1000 >> 32 is 500 ms. The
        // product needs the 64-bit type.
        return Epoch.AddMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
    }
}
