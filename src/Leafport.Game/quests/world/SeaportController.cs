/*
 * Gives an owned seaport the quest giver's behaviour in `Init`, and only once however often that
 * runs.
 */
namespace Leafport.Game.Quests;

/// <summary>Makes the seaport a quest giver once the player owns it.</summary>
public sealed class SeaportController : HouseController
{
    public override void Init()
    {
        if (Building.IsBuyed && Node.Get<NpcQuestsCitizenBehavior>() is null)
        {
            Node.AddComponent(new NpcQuestsCitizenBehavior(NpcIdTypes.Seaport, CitizenId.CitizenIdNone, ShowMark));
        }
    }

    /// <summary>
    /// Swaps just the general quest mark for the seaport's own picture; other marks, and null, pass
    /// unchanged.
    /// </summary>
    private void ShowMark(Sprite? mark) => HouseNotificationSprite.Show(
        mark == NpcQuestsCitizenBehavior.QuestMark ? SettingsBuildings.Current.SeaportNotificationSprite : mark);
}
