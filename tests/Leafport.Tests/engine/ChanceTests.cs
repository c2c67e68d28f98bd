namespace Leafport.Tests.Engine;

public sealed class ChanceTests
{
    [Fact]
    public void WhatIsDrawnForLooksLeavesTheGamesRollsAsTheyWereAndRepeatsWithTheSeed()
    {
        var (plain, looked, again) = (Rolls(looksDraws: 0), Rolls(looksDraws: 5), Rolls(looksDraws: 5));

        Assert.Equal(plain.Game, looked.Game);
        Assert.Equal(looked.Looks, again.Looks);
        Assert.NotEqual(looked.Game, looked.Looks);

        static (List<int> Game, List<int> Looks) Rolls(int looksDraws)
        {
            using var driver = new WorldDriver(seed: 42);
            var looks = Enumerable.Range(0, looksDraws).Select(_ => Rng.Looks.Range(0, 1000)).ToList();
            return ([.. Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 1000))], looks);
        }
    }
}
