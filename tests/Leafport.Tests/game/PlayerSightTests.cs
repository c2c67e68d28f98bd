namespace Leafport.Tests;

/// <summary>
/// What the scripted player counts as shown: a button that a card has faded out is not on offer, though it is there, and a
/// passer-by behind a house is not in sight.
/// </summary>
public sealed class PlayerSightTests
{
    [Fact]
    public void AHudButtonFadedUnderACardIsThereButNeitherSeenNorPressable()
    {
        using var game = GameDriver.InCity(level: 23);
        game.Resize(1280, 720);
        var gui = GuiController.Current;
        gui.OpenDailyRewardButtonView.IsActive = true;
        gui.OpenDailySpinsButtonView.IsActive = false;
        game.Wait(1);
        const string reward = "DailyGroup/DailyReward";
        Assert.Equal((true, true), (game.Screen.Sees(reward), game.Screen.CanPress(reward)));

        // As the HUD gives way to a card that reaches over it.
        var button = (Widget)game.Screen.Find(reward);
        (button.Alpha, button.IgnoresInput) = (0, true);
        game.Wait(1);
        Assert.Equal((true, false, false), (game.Screen.Has(reward), game.Screen.Sees(reward), game.Screen.CanPress(reward)));
        Assert.DoesNotContain(game.Screen.Texts, text => button.GetAllInChildren<Label>().Any(label => label.Text == text));

        (button.Alpha, button.IgnoresInput) = (1, false);
        game.Wait(1);
        Assert.Equal((true, true), (game.Screen.Sees(reward), game.Screen.CanPress(reward)));
    }

    [Fact]
    public void ThePasserByPickedIsTheNearestInSightAndNotANearerOneBehindAHouse()
    {
        using var game = GameDriver.InCity(level: 5);
        var building = game.Building(BuildingId.BuildingId001);
        var picture = building.Outdoor.Picture;
        var passersBy = CitizensController.Current.Districts[0].DistrictCitizensList.Where(citizen => !citizen.IsCustomer).Take(2).ToList();
        passersBy.ForEach(citizen => (citizen.Agent.CanSearch, citizen.Agent.CanMove) = (false, false));
        var (behind, open) = (passersBy[0], passersBy[1]);
        game.PanTo(building.Node);

        // One wholly behind the house, near the middle of the screen; the other in the open before it, further off.
        var spots = from y in Enumerable.Range(1, 24) from x in Enumerable.Range(-10, 21) select new Vector2(x * 0.2f, y * 0.15f);
        Assert.Contains(spots, spot => Stand(behind, building.Node.Position + spot)
            && behind.BodyPoints.All(point => picture.Covers(picture.ToLocal(point))) && game.Screen.PointOn(behind.Node) is null);
        Assert.Contains(spots, spot => Stand(open, building.Node.Position - (spot * 3))
            && open.Node.ScreenPosition.Length() > behind.Node.ScreenPosition.Length() + 100 && game.Screen.PointOn(open.Node) is not null);
        Assert.Same(open.Node, game.Screen.NearestInSight([behind.Node, open.Node]));

        // Come out in front of the house, he is the one.
        Stand(behind, building.Node.Position - new Vector2(0, 0.3f));
        Assert.Same(behind.Node, game.Screen.NearestInSight([behind.Node, open.Node]));

        bool Stand(CitizenController citizen, Vector2 spot)
        {
            citizen.Node.Position = spot;
            game.Step();
            return true;
        }
    }
}
