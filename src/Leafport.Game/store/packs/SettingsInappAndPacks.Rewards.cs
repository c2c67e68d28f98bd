namespace Leafport.Game.Store;

// Opening packs, and granting what they and the level-ups hold.
public sealed partial class SettingsInappAndPacks
{
    private const string CustomizationTag = "BuildingLuxury";
    private const string NoReward = "0";

    /// <summary>What the last pack or reward list gave, for the panels that show it.</summary>
    public List<string> LastOpenedPackRewarsType { get; } = [];

    /// <summary>The counts of <see cref="LastOpenedPackRewarsType"/>, index by index.</summary>
    public List<int> LastOpenedPackRewarsCount { get; } = [];

    /// <summary>
    /// Takes a pack from the inventory and grants one reward of each of its lines. Without such a pack it grants nothing.
    /// </summary>
    /// <param name="targetPack">The kind of pack.</param>
    /// <param name="isCustomizationReward">A piece for the mansion was drawn, and has opened its own reward panel.</param>
    public void OpenPack(IapPackIds targetPack, out bool isCustomizationReward)
    {
        isCustomizationReward = false;
        ForgetLastRewards();
        if (!RemovePackFromPlayer(targetPack) || GetPackData(targetPack) is not { } pack)
        {
            return;
        }

        var hasCustomizations = SettingsLuxury.Current.IsAnyAvailableCustomizations(out var customizations);
        foreach (var line in pack.PackRewards)
        {
            var choices = WeightedPrize.ParseTable(line);
            if (targetPack == IapPackIds.IapPackId06 && !hasCustomizations)
            {
                choices.RemoveAll(choice => IsCustomization(choice.Name));
            }

            if (WeightedPrize.Draw(choices) is { } drawn)
            {
                isCustomizationReward |= hasCustomizations && IsCustomization(drawn.Name);
                ApplyRewardFromPack(drawn.Name, drawn.DrawAmount(), customizations);
            }
        }
    }

    /// <summary>Grants every entry of "name:count,name:count"; "0" is nothing.</summary>
    public void ApplyRewardFromString(string targetString)
    {
        ForgetLastRewards();
        foreach (var entry in targetString == NoReward ? [] : SaveText.Split(targetString, ','))
        {
            if (DrawCount(SaveText.Field(entry, ':', 1)) is { } count)
            {
                ApplyRewardFromPack(SaveText.Field(entry, ':', 0), count, null);
            }
        }
    }

    /// <param name="rewardType">A reward's name, or a rarity for any item of it.</param>
    /// <param name="rewardCount">How many.</param>
    /// <param name="customizations">The mansion's pieces that can still be won.</param>
    public void ApplyRewardFromPack(string rewardType, int rewardCount, IReadOnlyList<CustomizationTypeAndIdPair>? customizations)
    {
        if (IsCustomization(rewardType))
        {
            if (customizations is [_, ..] && Rng.Pick(customizations) is var piece)
            {
                ShowReward($"{piece.Id}_{piece.Type}", rewardCount, CurrencyAccuralType.None);
            }
        }
        else if (PackRewards.Grant(rewardType, rewardCount) is { } granted)
        {
            LastOpenedPackRewarsType.Add(granted);
            LastOpenedPackRewarsCount.Add(rewardCount);
        }
    }

    /// <summary>Shows a reward on the reward card, which grants it.</summary>
    public void ShowReward(string rewardType, int rewardCount, CurrencyAccuralType accuralType) =>
        PanelRewardView.Give(rewardType, rewardCount, accuralType);

    /// <summary>A number as it stands, or one drawn from "min-max" without max itself; null for anything else.</summary>
    private static int? DrawCount(string text) => Array.ConvertAll(text.Split('-'), bound => SaveText.Int(bound, -1)) switch
    {
        [>= 0 and var count] => count,
        [>= 0 and var min, >= 0 and var max] => Rng.Range(min, max),
        _ => null,
    };

    private static bool IsCustomization(string rewardType) => rewardType.Contains(CustomizationTag, StringComparison.Ordinal);

    private void ForgetLastRewards()
    {
        LastOpenedPackRewarsType.Clear();
        LastOpenedPackRewarsCount.Clear();
    }
}
