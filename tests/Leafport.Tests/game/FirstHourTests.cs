using Xunit.Abstractions;

namespace Leafport.Tests;

public sealed class FirstHourTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    [Fact]
    public void ANewcomerReachesLevelFiveWithinTheHour()
    {
        using var game = GameDriver.NewGame();
        var player = new ScriptedPlayer(game);
        try {
        player.PlayUntil(() => ScriptedPlayer.Level >= 5, Hour);
        } finally { game.Shot("/tmp/firsthour/end.png"); File.WriteAllText("/tmp/firsthour/diary", player.Diary + $"\n{string.Join(' ', player.LevelTimes)} {string.Join(' ', player.Deeds)} lull {player.LongestLull}\n"); }
        output.WriteLine(player.Diary);
    }
}
