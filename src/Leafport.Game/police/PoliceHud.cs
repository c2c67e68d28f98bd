namespace Leafport.Game.Police;

/// <summary>The police's button on the HUD.</summary>
public static class PoliceHud
{
    // Suspicion from which a bought building worries the player.
    private const int WorryingSuspicion = 6;

    public static HudFeature StationButton { get; } = new("Police", HudPlace.RightColumn, 20)
    {
        Icon = "icons/police",
        Panel = () => PoliceStationKind.Panel,
        UnlockLevel = () => SettingsPolice.Current.StartPoliceWorkFromPlayerLevel,
        // The event city's buildings draw no suspicion, and it has no station.
        IsTownOnly = true,
        ShowMarks = ShowPolice,
        Shown = button => button.TryToEnableShield(),
    };

    extension(GuiController gui)
    {
        public ButtonCity Police => gui.ButtonOf<ButtonCity>(StationButton);
    }

    extension(ButtonCity button)
    {
        /// <summary>While the police shield lasts, it and its time take the place of the police button's picture and name.</summary>
        public void TryToEnableShield()
        {
            button.CancelTimer(nameof(TryToEnableShield));
            var police = SettingsPolice.Current;
            if (!police.IsShieldActive())
            {
                (button.Picture.Sprite, button.CaptionLabel.Text) = (button.Feature.Picture, button.CaptionLabel.Term.Text);
                return;
            }

            var left = police.LoadPoliceShield().DateTimeShieldExpiration - SettingsTime.Current.Now;
            (button.Picture.Sprite, button.CaptionLabel.Text) = ("icons/shield", Duration(left.TotalSeconds));
            button.After(1, button.TryToEnableShield, nameof(TryToEnableShield));
        }
    }

    /// <summary>
    /// Red while staff are held or buildings locked, once the station is the player's; orange while a bought building draws much
    /// suspicion.
    /// </summary>
    private static void ShowPolice(ButtonCity button)
    {
        var buildings = SettingsBuildings.Current;
        var station = PoliceHouseController.Find();
        button.RedDot.IsActive = station?.GetCountOfArrestedStaff() > 0 || station?.GetCountOfLockedBuildings() > 0;
        button.OrangeDot.IsActive = !button.RedDot.IsActive && buildings.BuildingsData.Exists(building =>
            buildings.IsBuildingWasBuyed(building.BuildingId) && buildings.GetTotalSuspicion(building.BuildingId) >= WorryingSuspicion);
    }
}
