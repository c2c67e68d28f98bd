/*
 * Checks that Rng.Looks and Draws.Aside can be drawn from without shifting the sequence Rng.Range
 * gives the game. Each test repeats the same rolls in fresh drivers with seed 42, changing only
 * the side draws, and compares the lists.
 */
namespace Leafport.Tests.Engine;

public sealed class ChanceTests
{
    [Fact]
    public void WhatIsDrawnForLooksLeavesTheGamesRollsAsTheyWereAndRepeatsWithTheSeed()
    {
        var (plain, looked, again) = (Rolls(looksDraws: 0), Rolls(looksDraws: 5), Rolls(looksDraws: 5));

        Assert.Equal(plain.Game, looked.Game);
        Assert.Equal(looked.Looks, again.Looks);
        // Two separate generators started from the same seed would pass both checks above, and
        // this one tells them apart.
        Assert.NotEqual(looked.Game, looked.Looks);

        static (List<int> Game, List<int> Looks) Rolls(int looksDraws)
        {
            using var driver = new WorldDriver(seed: 42);
            var looks = Enumerable.Range(0, looksDraws).Select(_ => Rng.Looks.Range(0, 1000)).ToList();
            return ([.. Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 1000))], looks);
        }
    }

    [Fact]
    public void WhatIsDrawnAsideLeavesTheGamesRollsAsTheyWereEvenWhenItThrows()
    {
        var plain = Rolls(aside: _ => { });
        var drawn = new List<int>();
        var aside = Rolls(aside: chance => drawn.AddRange(chance.Aside(() => Enumerable.Range(0, 7).Select(_ => Rng.Range(0, 1000)).ToList())));
        // The pattern matches whatever is drawn, so one number is used up before the throw.
        var thrown = Rolls(aside: chance => Assert.Throws<InvalidOperationException>(() =>
            chance.Aside<int>(() => Rng.Range(0, 1000) is var _ ? throw new InvalidOperationException() : 0)));

        Assert.Equal(plain, aside);
        Assert.Equal(plain, thrown);
        Assert.Equal(7, drawn.Count);
        // The game's third to fifth rolls differ from the first three drawn aside, so Aside does
        // not merely replay the rolls to come.
        Assert.NotEqual(plain[2..], drawn[..3]);

        // Two before, whatever is drawn aside, then three after.
        static List<int> Rolls(Action<Draws> aside)
        {
            using var driver = new WorldDriver(seed: 42);
            List<int> rolls = [Rng.Range(0, 1000), Rng.Range(0, 1000)];
            aside(World.Current.Chance);
            rolls.AddRange(Enumerable.Range(0, 3).Select(_ => Rng.Range(0, 1000)));
            return rolls;
        }
    }
}
