/*
 * Shows the seaport's quests in the shared giver layout, filling itself once built, and gives the
 * opened building back to the map when destroyed.
 */
namespace Leafport.Game.Quests;

/// <summary>The three shipments of the seaport, which pay in packs for the mansion.</summary>
public sealed class PanelSeaport : QuestGiverPanel
{
    public void Init() => ShowGiver(NpcIdTypes.Seaport, SettingsNpcQuests.Current.GetNpcData(NpcIdTypes.Seaport)?.citizenId ?? default);

    protected override void OnBuilt()
    {
        DialogFrame.InAccent(Accent.Blue).TitleLabel.Term = "Quests/Seaport";
        DialogFrame.CloseButton.OnClick(Dismiss);
        Init();
    }

    protected override void OnDestroyed()
    {
        // Game state is reset only if the seaport is still the opened building, and not during a
        // rehearsal or a scene unload.
        if (!IsRehearsal && !World.Current.Scenes.IsUnloading && GameController.Current is { CurrentOpenedBuildingType: BuildingType.Seaport } game)
        {
            game.CurrentOpenedBuilding?.Interaction.IsCanInteract = true;
            game.HideAllOutlines();
            game.ResetGameVariables();
        }
    }
}
