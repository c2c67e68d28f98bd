/*
 * Takes the sprites that the settings offer, one entry per path, asks a running game's art for
 * each, and gathers the misses so one failure lists them together.
 */
namespace Leafport.Tests.Content;

public sealed class MissingPicturesTests
{
    [Fact]
    public void Every_picture_that_the_settings_name_exists()
    {
        using var game = new GameDriver();
        var lint = new ContentLint();

        foreach (var (sprite, location) in lint.Offered<Sprite>().DistinctBy(entry => entry.Value.Path))
        {
            if (!game.World.Assets.Art.Exists(sprite))
            {
                lint.Report(location, $"no picture '{sprite.Path}'");
            }
        }

        lint.AssertClean();
    }
}
