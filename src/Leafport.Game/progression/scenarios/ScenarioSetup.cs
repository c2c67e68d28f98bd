namespace Leafport.Game.Progression;

/// <summary>A chain of up to three tasks: who sets it, what starts it and what it pays at the end.</summary>
public sealed class ScenarioSetup
{
    public ScenarioId Scenario;
    public ScenarioCharacterId Character;
    public ScenarioType Type = ScenarioType.NonRepeatable;

    /// <summary>Idle seconds before the bus station's reminder comes back.</summary>
    public int TimeIntervalToNextActivation;
    public bool IsActivateOnLevelUp;

    /// <summary>The player level that starts it.</summary>
    public int Number;
    public bool IsActivateAfterScenarioComplete;
    public ScenarioId RequireScenarioId;
    public bool IsActivateAfterBuildingBuy;
    public BuildingId TargetBuildingId;
    public bool IsActivateAfterUnlockNewSeedType;
    public SeedType TargetSeedType;
    public bool IsOpenPanelViewOnActivate;

    /// <summary>A reward list; the panel pictures its first entry.</summary>
    public string Reward = "";
    public List<ScenarioTaskId> Tasks = [];

    public Term Title => $"Scenarios/{Scenario}/Title";

    /// <summary>What the character says on the panel.</summary>
    public Term Speech => $"Scenarios/{Scenario}/Speech";

    public ScenarioCharacterSetup Teller => SettingsScenarios.Current.AllScenarioCharacters.First(teller => teller.Character == Character);

    public IEnumerable<ScenarioTaskSetup> TaskSetups => Tasks.Select(SettingsScenarios.Current.GetTask).OfType<ScenarioTaskSetup>();

    public bool IsPlayable => TaskSetups.All(task => task.HasScreens);
}
