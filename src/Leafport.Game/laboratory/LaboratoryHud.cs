namespace Leafport.Game.Laboratory;

/// <summary>The laboratory's two buttons on the HUD: a tap flies to the laboratory and, once it is bought, opens the panel.</summary>
public static class LaboratoryHud
{
    // Seconds for the camera to reach the laboratory before its panel opens.
    private const float PanelDelay = 0.7f;

    public static HudFeature BreedingButton { get; } = new("LaboratoryBreeding", HudPlace.RightColumn, 40)
    {
        Group = "Laboratory",
        Icon = "icons/breeding",
        Panel = () => SettingsGui.PanelLaboratoryBreeding,
        Building = () => FeatureGates.FirstBuildingOf(BuildingType.Laboratory),
        Tap = GoToLaboratory,
        ShowMarks = button =>
        {
            GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.UpdateLaboratoryView();
            button.ShowActivity(Laboratory(button)?.breedingProgressType);
        },
    };

    public static HudFeature ResearchButton { get; } = new("LaboratoryResearch", HudPlace.RightColumn, 50)
    {
        Group = "Laboratory",
        Icon = "icons/research",
        Panel = () => SettingsGui.PanelLaboratoryResearch,
        Building = () => FeatureGates.FirstBuildingOf(BuildingType.Laboratory),
        Tap = GoToLaboratory,
        ShowMarks = button =>
        {
            var research = Laboratory(button)?.researchProgressType;
            button.ShowActivity(research);
            button.GreenDot.IsActive = research == ActivityProgressStateTypes.CanBeStarted;
        },
    };

    extension(GuiController gui)
    {
        public ButtonCity LaboratoryBreeding => gui.ButtonOf<ButtonCity>(BreedingButton);

        public ButtonCity LaboratoryResearch => gui.ButtonOf<ButtonCity>(ResearchButton);
    }

    private static LaboratoryHouseController? Laboratory(ButtonCity button) => button.House?.Node.Get<LaboratoryHouseController>();

    private static void GoToLaboratory(ButtonCity button)
    {
        button.House?.Interaction.InteractWithObject();
        if (button.IsHouseBought)
        {
            button.OpenPanelAfter(PanelDelay);
        }
    }
}
