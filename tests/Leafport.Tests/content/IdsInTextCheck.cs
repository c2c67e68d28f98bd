/*
 * Searches every string loaded from the settings for id-like words and reports those that no
 * enumeration in the game's assembly has as a member name.
 */
using System.Text.RegularExpressions;

namespace Leafport.Tests.Content;

/// <summary>Ids inside recipes, rewards and formulas, which loading takes as plain text, name something that exists.</summary>
public sealed partial class IdsInTextCheck : IContentCheck
{
    private static readonly HashSet<string> Ids = [.. ContentLint.GameTypes.Where(type => type.IsEnum).SelectMany(Enum.GetNames)];

    public void Run(ContentLint lint)
    {
        foreach (var (text, location) in lint.Written<string>())
        {
            foreach (var id in IdPattern().Matches(text).Select(match => match.Value).Where(id => !Ids.Contains(id)))
            {
                lint.Report(location, $"there is no {id}");
            }
        }
    }

    /// <summary>
    /// All digits that follow are taken, so an id with one digit too many is looked up whole and
    /// reported.
    /// </summary>
    [GeneratedRegex(@"(BuildingId|CitizenId|Currency|IapPackId|ItemId|PlayerAvatar|Production|Scenario|SeedType)\d+")]
    private static partial Regex IdPattern();
}
