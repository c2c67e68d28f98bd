/*
 * Checks which time the game goes by and when a pause starts a new session. The first test plays
 * the time server itself on a loopback UDP socket: the session start has to come before the
 * blocking Receive, and the world is stepped after the reply until SettingsTime has logged.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Leafport.Services;
using Leafport.Services.NetworkTime;

namespace Leafport.Tests.Core;

public class ClockTests
{
    /// <summary>
    /// A full reply an hour ahead is followed; one cut to 20 bytes, or one over twelve years
    /// behind, leaves the offset at 0.
    /// </summary>
    [Theory]
    [InlineData(48, 3600, 3600)]
    [InlineData(20, 3600, 0)]
    [InlineData(48, -400_000_000, 0)]
    public void TheClockFollowsACredibleTimeServer(int replyLength, int serverAhead, int expectedOffset)
    {
        using var game = new GameDriver();
        game.Step();
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = Assert.IsType<IPEndPoint>(server.Client.LocalEndPoint).Port;
        game.World.Provide<INetworkTime>(new SntpClient(game.World.Require<IServiceHost>(), "127.0.0.1", port));

        SettingsTime.Current.SessionStart();
        var client = new IPEndPoint(IPAddress.Any, 0);
        var packet = server.Receive(ref client);
        // 27 is binary 00 011 011: no leap warning, version 3, client mode.
        Assert.Equal((48, 27), (packet.Length, packet[0]));
        var sinceEpoch = game.Clock.Now.AddSeconds(serverAhead).UtcDateTime - new DateTime(1900, 1, 1);
        // The transmit time is at byte 40, in seconds since 1900, then a 32-bit fraction, here
        // half a second.
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(40), (uint)sinceEpoch.TotalSeconds);
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(44), 1u << 31);
        server.Send(packet, replyLength, client);
        SpinWait.SpinUntil(() =>
        {
            game.World.Step(0);
            return game.Log.Contains("SettingsTime");
        });

        Assert.Equal(game.Clock.Now.UtcDateTime.AddSeconds(expectedOffset), SettingsTime.Current.Now);
    }

    /// <summary>
    /// The limit lies between 55 and 65 seconds; a reload raises the saved count to 2.
    /// </summary>
    [Theory]
    [InlineData(55, false, "1")]
    [InlineData(65, false, "2")]
    [InlineData(65, true, "1")]
    public void ALongPauseReloadsUnlessAnAdvertCausedIt(int seconds, bool isAdvertShowing, string sessions)
    {
        using var game = GameDriver.InCity();
        GameController.Current.IsSkipReloadSceneTrigger = isAdvertShowing;

        game.Pause(seconds);
        game.WaitForCity();

        Assert.Equal(sessions, game.GetSave("SessionsCount"));
    }
}
