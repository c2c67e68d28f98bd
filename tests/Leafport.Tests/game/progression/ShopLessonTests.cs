/*
 * Plays the SellingIntoMarket lesson at three screen sizes and checks that Gran's tip and arrow
 * leave the shop's room in sight. The checks run in the callback FollowTutorial makes at each
 * step, which also records the steps seen.
 */
using static Leafport.Game.Progression.TutorialSteps;

namespace Leafport.Tests.Progression;

public sealed class ShopLessonTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    public void GransTipsAndArrowKeepOffTheBoostersAndTheShopsPicture(int width, int height)
    {
        using var game = GameDriver.BeforeLesson(TutorialTypes.SellingIntoMarket);
        // The size is set before the lesson starts, so every tip is placed for it from the first
        // step on.
        game.Resize(width, height);
        game.StartLesson(TutorialTypes.SellingIntoMarket);
        var seen = new List<TutorialSteps>();
        game.FollowTutorial(onStep: step =>
        {
            seen.Add(step);
            game.Wait(1);
            // The other steps speak over a card, under which the room's buttons give way.
            if (step is not (Tutor17a or Tutor18a) || TutorialController.View is not { } view)
            {
                return;
            }

            // A row is measured by its parent widget where it has one, so the tip must clear the
            // whole group around the row.
            var boosters = GuiController.Current.OpenedPanels.SelectMany(panel => panel.GetAllInChildren<BuildingSlotRow>())
                .Where(row => row.IsActiveInHierarchy).Select(row => (row.Parent as Widget ?? row).ScreenBounds).ToList();
            Assert.False(view.WordsArea is { } words && boosters.Exists(words.Overlaps), $"At {step} Gran's tip covers the boosters.");
            if (step is Tutor17a)
            {
                var picture = game.Building(BuildingId.BuildingId004).Indoor.GetAllInChildren<SpriteNode>()
                    .Single(node => node.Sprite?.Path == "interiors/market/poster");
                Assert.NotNull(view.Arrow?.PointerArea);
                Assert.False(view.Arrow!.PointerArea!.Value.Overlaps(picture.LocalToScreen(picture.Bounds)),
                    "The arrow to the empty shelves stands on the picture under them.");
                game.Wait(0.8);
                Assert.True(game.Screen.Shows("+10"), "Gran's jar is seen to reach the warehouse.");
            }
        });

        // The callback returns early for other steps, so without these two checks a lesson that
        // never reached Tutor17a or Tutor18a would pass untested.
        Assert.Contains(Tutor17a, seen);
        Assert.Contains(Tutor18a, seen);
    }
}
