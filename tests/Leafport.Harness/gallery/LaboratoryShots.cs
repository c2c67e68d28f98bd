using static Leafport.Game.Laboratory.LabResearchTypeId;

namespace Leafport.Harness;

public static class LaboratoryShots
{
    private const BuildingId Lab = BuildingId.BuildingId043;

    [GalleryShot(Level = 24)]
    public static void ResearchList(GameDriver game)
    {
        Researched(game);
        SettingsLaboratory.Current.StartResearching(ResearchType006);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearch);
    }

    [GalleryShot(Level = 24)]
    public static void ResearchUpgrade(GameDriver game)
    {
        Researched(game);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearchUpgrades).Init(ResearchType005);
    }

    [GalleryShot(Level = 14)]
    public static void ResearchLocked(GameDriver game)
    {
        Researched(game);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearchUpgrades).Init(ResearchType016);
    }

    [GalleryShot(Level = 24)]
    public static void ResearchRunning(GameDriver game)
    {
        Researched(game);
        SettingsLaboratory.Current.StartResearching(ResearchType009);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearchUpgrades).Init(ResearchType009);
    }

    [GalleryShot(Level = 24)]
    public static void ResearchBusy(GameDriver game)
    {
        Researched(game);
        SettingsLaboratory.Current.StartResearching(ResearchType009);
        GuiController.Current.Open(SettingsGui.PanelResearchBusy).Init(ResearchType009);
    }

    [GalleryShot(Level = 24)]
    public static void ResearchComplete(GameDriver game)
    {
        Researched(game);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearchUpgradeComplete).Init(ResearchType005);
        game.Wait(1.5);
    }

    private static void Researched(GameDriver game)
    {
        game.Own(Lab);
        var laboratory = SettingsLaboratory.Current;
        (int Level, LabResearchTypeId Id)[] levels = [(2, ResearchType001), (3, ResearchType005), (1, ResearchType009), (5, ResearchType014)];
        foreach (var (level, id) in levels)
        {
            laboratory.SetResearchTypeIdUpgradeLevel(id, level);
        }

        SettingsPlayer.Current.SetCurrencyValue(CurrenciesIds.Currency06, 60);
    }
}
