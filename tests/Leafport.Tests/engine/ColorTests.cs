/*
 * Checks that Color.Parse and ToString undo each other, with three-digit hex widened by doubling
 * each digit.
 */
using Leafport.Engine;

namespace Leafport.Tests.Engine;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#ff0000", "#ff0000")]
    [InlineData("#12345678", "#12345678")]
    [InlineData("#abc", "#aabbcc")]
    public void AColourPrintsAsTheHexItReadsBackFrom(string written, string printed)
    {
        var color = Color.Parse(written);

        Assert.Equal(printed, color.ToString());
        Assert.Equal(color, Color.Parse(color.ToString()));
        // An anonymous type formats its members through their ToString.
        Assert.Contains(printed, $"{new { color }}");
    }
}
