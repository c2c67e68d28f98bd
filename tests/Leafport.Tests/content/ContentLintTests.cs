/*
 * Runs each content check as a test case of its own, and shows on spoiled copies of the settings
 * that some checks do report what they should. Each test makes a GameDriver before the
 * ContentLint, whose constructor loads through World.Current. Checks only collect problems in the
 * lint, so a test learns the outcome from AssertClean, which throws when there are any.
 */
namespace Leafport.Tests.Content;

public sealed class ContentLintTests
{
    /// <summary>
    /// Keyed by the bare class name, which also names the test case, so two checks of the same name
    /// in different namespaces would throw here. IsClass leaves out the interface itself.
    /// </summary>
    private static readonly Dictionary<string, Type> CheckTypes = typeof(IContentCheck).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentCheck)))
        .ToDictionary(type => type.Name);

    public static TheoryData<string> Checks => [.. CheckTypes.Keys];

    [Fact]
    public void Every_settings_asset_loads()
    {
        using var game = new GameDriver();
        var failures = new ContentLint().LoadFailures;

        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_content_keeps_the_rules_of(string check)
    {
        using var game = new GameDriver();
        var lint = new ContentLint();

        Assert.IsAssignableFrom<IContentCheck>(Activator.CreateInstance(CheckTypes[check])).Run(lint);

        lint.AssertClean();
    }

    [Fact]
    public void A_broken_rule_is_reported_with_its_file_and_line()
    {
        using var game = new GameDriver();
        var lint = new ContentLint();
        // Changed in place: the lint finds a row's line by reference, so a replaced row would lose
        // its location.
        lint.Asset<SettingsBuildings>()[BuildingId.BuildingId002].UnlockCost.Add(1);

        new BuildingsCheck().Run(lint);

        Assert.Matches(@"SettingsBuildings\.yaml:[1-9]\d*: expected .*UnlockCost", Assert.ThrowsAny<Exception>(lint.AssertClean).Message);
    }

    [Fact]
    public void A_broken_chain_of_recipes_strands_the_strains_after_it()
    {
        using var game = new GameDriver();
        var lint = new ContentLint();
        var recipes = lint.Asset<SettingsLaboratory>().AllLabBreedingRecips;
        recipes.RemoveAt(0);

        new StrainsCheck().Run(lint);

        Assert.Contains($"gives {recipes[^1].NewWeedUnlock}", Assert.ThrowsAny<Exception>(lint.AssertClean).Message);
    }

    [Fact]
    public void The_calendar_reports_experience_at_the_top_level_and_cash_that_falls_with_the_level()
    {
        using var game = new GameDriver();
        var lint = new ContentLint();
        var rows = lint.Asset<SettingsDailyReward>().DailyRewards;
        // Only the first day is replaced; Split with a limit of 2 keeps the other days as one
        // piece.
        rows[^1].Rewards[0] = "XP:10/" + rows[^1].Rewards[0].Split('/', 2)[1];
        // Puts a 9 before the count, so 500 becomes 9500 and the last row's cash falls below it.
        rows[^2].Rewards[2] = rows[^2].Rewards[2].Replace("Currency02:", "Currency02:9", StringComparison.Ordinal);

        new DailyCheck().Run(lint);

        var problems = Assert.ThrowsAny<Exception>(lint.AssertClean).Message;
        Assert.Contains("no experience at the top level", problems);
        Assert.Contains($"no smaller than in levels {rows[^2].MinLevel} to {rows[^2].MaxLevel}", problems);
    }
}
