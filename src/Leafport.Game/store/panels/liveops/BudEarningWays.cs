namespace Leafport.Game.Store;

/// <summary>Where buds are earned: the cinema's trailers, the goals and each new level below the top, with a button to those that have a place.</summary>
public sealed class BudEarningWays : Flow
{
    public BudEarningWays(Action leave) : base(Axes.X)
    {
        Name = "EarnBuds";
        var cinema = GameController.instance?.GetBuyedBuilding(BuildingId.BuildingId008);
        var hasCinema = cinema is not null && !StaticVariables.IsFeaturesDisabled() && SettingsAds.Current.IsCinemaAdsAvailable();
        var hasGoals = SettingsPlayer.Current.GetPlayerLevel() >= SettingsObjectives.Current.ObjectivesEnableAtLevel;
        this.Spaced(20).Holding(
            Way("Cinema", "icons/video", hasCinema ? () => cinema!.Interaction.MakeSimplieTapInteraction() : null, leave),
            Way("Goals", "icons/objectives", hasGoals ? () => GuiController.Current.Open(SettingsGui.PanelObjectives) : null, leave),
            // At the top level no new level comes to bring any.
            SettingsPlayer.Current.IsAtTopLevel() ? null : Way("Levels", "icons/exp", null, leave));
    }

    private static Flow Way(string name, Sprite icon, Action? go, Action leave) =>
        Column(
                Icon(icon, 110),
                Body($"MiniStore/Earn/{name}").AtMost(300),
                go is null ? null : Button("MiniStore/Go", Accent.Orange).Small().OnClick(() =>
                {
                    PlayClick();
                    leave();
                    go();
                }))
            .AsCard().Spaced(10).Wide(340).Stretched(Axes.Y).Named(name);
}
