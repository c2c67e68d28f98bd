namespace Leafport.Game.Quests;

/// <summary>One level of an objective, written "amount:strain:reward:amount". The reward's amount may be a range "min-max".</summary>
public sealed record ObjectiveRow(int RequiredAmount, SeedType Strain, string RewardKey, string RewardAmount)
{
    public static ObjectiveRow? Parse(string? text)
    {
        if (text?.Split(':') is [var required, var strain, var key, var amount] && SaveText.Int(required) is > 0 and var count)
        {
            return new ObjectiveRow(count, StaticVariables.ConvertStringToSeedType(strain), key, amount);
        }

        SaveText.ReportUnreadable(text);
        return null;
    }

    public int DrawReward() => Rng.Range(SaveText.Int(RewardAmount.Split('-')[0]), SaveText.Int(RewardAmount.Split('-')[^1]));
}
