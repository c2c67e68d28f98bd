namespace Leafport.Harness;

// The competitions, which the player joins as they are put to it, and the fair across the water.
public sealed partial class ScriptedPlayer
{
    private static readonly (CompetitionType Type, string Button)[] Contests =
        [(CompetitionType.Gardener, "Hud/WeedCompetition"), (CompetitionType.SellerProduction, "Hud/ProductCompetition")];

    private int _fairDay;

    private IEnumerable<Chore> EventChores()
    {
        if (!IsSeasoned || SceneController.IsInEventCity)
        {
            yield break;
        }

        var complete = new Term("Competition/Complete").Text;
        foreach (var (type, button) in Contests)
        {
            if (GuiController.Current.CompetitionButton(type) is { IsActiveInHierarchy: true } view && view.timer.Text == complete)
            {
                yield return new("Contest", type, () => _hands.GoOutside() && _hands.Press(button) && _hands.Press("CollectPrize"));
            }
        }

        // Once a day, while the fair is on, a look across the water.
        if (_fairDay != Day && game.Screen.CanPress("Hud/EventPortal/Event"))
        {
            yield return new("Fair", Day, VisitTheFair);
        }
    }

    /// <summary>Over by the portal and its banner, a look about once the greetings are closed, and home by the way back.</summary>
    private bool VisitTheFair()
    {
        _fairDay = Day;
        if (!_hands.GoOutside())
        {
            return false;
        }

        game.SailToTheFair();
        game.Wait(GlanceSeconds);
        game.ClosePopUps();
        game.SailHome();
        return true;
    }
}
