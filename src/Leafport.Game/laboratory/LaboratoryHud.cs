/*
 * Defines two town-only HUD buttons, for breeding and for research, through one builder that ties
 * both to the laboratory building and the same tap handler. Their marks callbacks read the
 * activity from the LaboratoryHouseController on the button's house. The extension properties look
 * up the button that a GuiController holds for each feature.
 */
namespace Leafport.Game.Laboratory;

/// <summary>The laboratory's two buttons on the HUD: a tap flies to the laboratory and, once it is bought, opens the panel.</summary>
public static class LaboratoryHud
{
    // Seconds for the camera to reach the laboratory before its panel opens.
    private const float PanelDelay = 0.7f;

    public static HudFeature BreedingButton { get; } =
        Button("LaboratoryBreeding", 40, "icons/breeding", () => SettingsGui.PanelLaboratoryBreeding, button =>
        {
            // Refreshing this button's marks also refreshes the building info panel; with none on
            // screen the call is skipped.
            GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.UpdateLaboratoryView();
            button.ShowActivity(Laboratory(button)?.GetBreedingActivity());
        });

    public static HudFeature ResearchButton { get; } =
        Button("LaboratoryResearch", 50, "icons/research", () => SettingsGui.PanelLaboratoryResearch, button =>
        {
            var research = Laboratory(button)?.GetResearchActivity();
            button.ShowActivity(research);
            // Without a laboratory the activity is null, which equals no state, so the dot stays
            // off.
            button.GreenDot.IsActive = research == ActivityProgressStateTypes.CanBeStarted;
        });

    extension(GuiController gui)
    {
        public ButtonCity LaboratoryBreeding => gui.ButtonOf<ButtonCity>(BreedingButton);

        public ButtonCity LaboratoryResearch => gui.ButtonOf<ButtonCity>(ResearchButton);
    }

    private static HudFeature Button(string name, int order, Sprite icon, Func<Template> panel, Action<ButtonCity> marks) =>
        new(name, HudPlace.RightColumn, order)
        {
            Group = "Laboratory",
            IsTownOnly = true,
            Icon = icon,
            Panel = panel,
            Building = () => SettingsBuildings.Current.FindOfType(BuildingType.Laboratory),
            Tap = GoToLaboratory,
            ShowMarks = marks,
        };

    /// <summary>
    /// Null when the button has no house, so callers must use ?. on the result.
    /// </summary>
    private static LaboratoryHouseController? Laboratory(ButtonCity button) => button.House?.Node.Get<LaboratoryHouseController>();

    private static void GoToLaboratory(ButtonCity button)
    {
        // Comes before the purchase check, so a laboratory not yet bought still gets the
        // interaction, but no panel.
        button.House?.Interaction.InteractWithObject();
        if (button.IsHouseBought)
        {
            button.OpenPanelAfter(PanelDelay);
        }
    }
}
