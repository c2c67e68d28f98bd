using Leafport.Desktop;
using Leafport.Services.Storage;
using Leafport.Tests.Core;

namespace Leafport.Tests.Desktop;

public sealed class StartupRefusalTests
{
    /// <summary>
    /// A start refused by the data folder itself is told in the player's words and language, and in English too, with the
    /// folder to look at, not as the system's error.
    /// </summary>
    [Theory]
    [InlineData("read-only", "English", "its data folder cannot be written", "its data folder cannot be written")]
    [InlineData("full", "German", "weil die Festplatte voll ist", "because the disk is full")]
    [InlineData("in use", "Japanese", "すでに起動しています", "already running on these saves")]
    public void ARefusedStartIsToldInThePlayersWordsAndNamesTheFolder(string refusal, string language, string told, string english)
    {
        using var disk = new TinyDisk(megabytes: 24);
        using (var game = new GameDriver(dataDirectory: disk.Path))
        {
            game.EnterCity(level: 2);
        }

        using var running = refusal == "in use" ? new GameDriver(dataDirectory: disk.Path) : null;
        if (refusal == "read-only")
        {
            disk.MakeReadOnly();
        }
        else if (refusal == "full")
        {
            disk.Fill();
        }

        // In the window's order: the log first, then the save.
        var refused = Record.Exception(() =>
        {
            using var log = new FileLog(disk.Path);
            log.Write(LogLevel.Info, "Starting.");
            using var game = new GameDriver(dataDirectory: disk.Path);
        });
        var text = StartupRefusal.TextOf(refused!, refused!.Message, disk.Path, language, new Assets(WorldDriver.ContentDirectory).Content);

        Assert.Contains(told, text);
        Assert.Contains(english, text);
        Assert.EndsWith($"\n\n{disk.Path}", text);
        Assert.DoesNotContain("file system", text);
    }
}
