/*
 * Stages quest givers and their quests in the list, on the map, indoors and at the seaport.
 * StockFor supplies what a giver's quest asks for, and its result gives access to that quest to
 * start it or read its requirements.
 */
namespace Leafport.Harness;

public static class QuestShots
{
    [GalleryShot(Level = 1)]
    public static void List(GameDriver game)
    {
        game.StockFor(NpcIdTypes.NpcId001);
        game.Wait(4);
        game.Tap("QuestGivers/Quests");
    }

    [GalleryShot(Level = 1)]
    public static void FirstGiver(GameDriver game)
    {
        game.StockFor(NpcIdTypes.NpcId001);
        game.VisitGiver(NpcIdTypes.NpcId001);
    }

    [GalleryShot(Level = 30)]
    public static void UnderWay(GameDriver game)
    {
        // Puts three quests of one giver in different states: 0 is completed, 1 is still in
        // progress, and 2 is not started.
        game.StockFor(NpcIdTypes.NpcId002, 0).StartProgress();
        game.StockFor(NpcIdTypes.NpcId002, 1).StartProgress();
        SettingsNpcQuests.Current.ForceCompleteNpcQuestProgress(NpcIdTypes.NpcId002, 0);
        var need = game.StockFor(NpcIdTypes.NpcId002, 2).Quest.Requirements[0];
        // Takes back one unit of the first requirement, so the third quest falls just short.
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(need.Name, -1);
        game.VisitGiver(NpcIdTypes.NpcId002);
    }

    [GalleryShot(Level = 30)]
    public static void Seaport(GameDriver game)
    {
        game.StockFor(NpcIdTypes.Seaport);
        game.OpenSeaport();
    }

    [GalleryShot(Level = 30)]
    public static void OnTheMap(GameDriver game)
    {
        game.PanTo(NpcQuestsController.Current.Find(NpcIdTypes.NpcId003)!.Node);
        game.Wheel(-10);
    }

    [GalleryShot(Level = 9)]
    public static void Indoors(GameDriver game)
    {
        // The building id is read from the stocked market, so the shot follows whichever shop that
        // helper opens by default.
        game.Enter(game.OpenStockedMarket().Building.BuildingId);
        game.Tap("QuestGivers/Quests");
    }
}
