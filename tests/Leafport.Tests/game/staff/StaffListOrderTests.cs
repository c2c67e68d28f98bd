/*
 * Checks that rows marked with an asterisk come first in reverse order, while the rest keep
 * theirs.
 */
namespace Leafport.Tests.Staff;

public sealed class StaffListOrderTests
{
    [Theory]
    [InlineData("a b* c d* e*", "e d b a c")]
    [InlineData("a* b c*", "c a b")]
    [InlineData("a* b", "a b")]
    [InlineData("a*", "a")]
    [InlineData("a b c", "a b c")]
    public void TheArrestedLeadTheListTheLastMetFirst(string rows, string expected)
    {
        var sorted = PanelHiredStaff.ArrestedFirst(rows.Split(' '), row => row.EndsWith('*'));

        // The marks come off so that the order alone is compared.
        Assert.Equal(expected, string.Join(' ', sorted).Replace("*", "", StringComparison.Ordinal));
    }
}
