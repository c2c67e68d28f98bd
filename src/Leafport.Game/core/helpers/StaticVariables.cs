using Leafport.Services.Shell;

namespace Leafport.Game.Core;

/// <summary>The conventions that every feature shares for saved values, placeholders and random draws.</summary>
public static partial class StaticVariables
{
    public const string TimeStampFormatKey = "dd.MM.yyyy HH:mm:ss";
    public const string NoneKeyName = "none";
    public const string LevelLocalizationTag = "<level>";
    public const string BuffValueLocalizationTag = "<BuffValue>";
    public const string BuffTypeLocalizationTag = "<BuffType>";

    /// <summary>"Never", for date fields.</summary>
    public static readonly DateTime DefaultDateTime = DateTime.MinValue;

    /// <summary>
    /// An unreadable stamp reads as now, so a damaged timer starts over; so does an absent one ("none" or empty), which
    /// <see cref="SaveText.Date"/> without a fallback reads as never.
    /// </summary>
    public static DateTime ConvertStringToDateTime(string? stringDate) => SaveText.Date(stringDate, SettingsTime.Current.Now);

    /// <summary>A date field that may be blank: blank is never, and an unreadable stamp reads as now.</summary>
    public static DateTime ConvertStampToDateTime(string? stamp) =>
        string.IsNullOrEmpty(stamp) ? DefaultDateTime : ConvertStringToDateTime(stamp);

    public static string DateTimeAsSaveValue(DateTime forceDateTime) =>
        forceDateTime.ToString(TimeStampFormatKey, CultureInfo.InvariantCulture);

    public static string CurrentDateTimeAsSaveValue() => DateTimeAsSaveValue(SettingsTime.Current.Now);

    public static SeedType ConvertStringToSeedType(string targetText) =>
        targetText.StartsWith("Seed", StringComparison.Ordinal) ? SaveText.Enum<SeedType>(targetText) : SeedType.SeedTypeNone;

    /// <summary>An index drawn by weight; -1 for an empty list.</summary>
    public static int GetRandomValue(IReadOnlyList<int> probs) => DrawIndex(probs, weight => weight);

    /// <summary>The id of a template drawn by weight; -1 for an empty list.</summary>
    public static int GetRandomRewardId(IReadOnlyList<LabRewardTemplate> labRewards) =>
        labRewards.Count == 0 ? -1 : labRewards[DrawIndex(labRewards, reward => reward.Weight)].Id;

    /// <summary>Moves the elements into a new list in random order, leaving <paramref name="list"/> empty.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        List<T> shuffled = [.. list];
        list.Clear();
        Rng.Shuffle(shuffled);
        return shuffled;
    }

    /// <summary>True on a build without adverts, store and the other features of the phone versions.</summary>
    public static bool IsFeaturesDisabled() =>
        GameOptions.Current.Platform == RuntimePlatform.Desktop && !SettingsApplication.Current.isIncludeMobileFeaturesToBuild;

    public static void CopyToClipboard(string str) => World.Current.Find<IShell>()?.CopyToClipboard(str);

    private static int DrawIndex<T>(IReadOnlyList<T> items, Func<T, float> weightOf)
    {
        var roll = Rng.Value * items.Sum(weightOf);
        for (var index = 0; index < items.Count; index++)
        {
            roll -= weightOf(items[index]);
            if (roll < 0)
            {
                return index;
            }
        }

        return items.Count - 1;
    }
}
