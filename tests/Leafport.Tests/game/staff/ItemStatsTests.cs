/*
 * Checks that a star grade adds one fixed amount to the readable stats, and that grades 0 and 6
 * leave the stats as written.
 */
namespace Leafport.Tests.Staff;

public sealed class ItemStatsTests
{
    /// <summary>
    /// An unreadable stat drops out of the result: 2/?/1 at one star gives 3/2.
    /// </summary>
    [Theory]
    [InlineData("2/0/1/0/0", 3, "6/4/5/4/4")]
    [InlineData("2/0/1/0/0", 5, "12/10/11/10/10")]
    [InlineData("2/?/1", 1, "3/2")]
    [InlineData("2/0/1/0/0", 0, "2/0/1/0/0")]
    [InlineData("2/0/1/0/0", 6, "2/0/1/0/0")]
    public void ACitizensItemGainsItsStarsGradeOnEveryReadableStat(string stats, int stars, string expected)
    {
        var item = new SettingsItems.ItemsData { ItemType = ItemTypes.CitizenWear, ItemStats = stats };

        Assert.Equal(expected, item.GetItemStats(stars));
    }
}
