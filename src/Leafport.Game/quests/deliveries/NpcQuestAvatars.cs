namespace Leafport.Game.Quests;

/// <summary>A quest giver: their look, when they come, and whose products they ask for.</summary>
public sealed class NpcQuestAvatars
{
    public NpcIdTypes npcId;
    public Sprite? Background;

    /// <summary>The citizen whose look and name the giver wears.</summary>
    public CitizenId citizenId;

    /// <summary>A player level, or <see cref="SettingsNpcQuests.AvailableWithFactory"/>.</summary>
    public int AvailableAtLvl;

    /// <summary>With none, the giver asks only for strains.</summary>
    public FactoryTypes AvailableAtFactoryTypeUnlocked;
}
