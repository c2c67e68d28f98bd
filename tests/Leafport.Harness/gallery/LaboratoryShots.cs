/*
 * Stages the laboratory's research and breeding panels for gallery shots. Research shots start
 * from Researched, which grants the building, some upgrade levels and currency; breeding shots
 * mostly start from Breeder, which grants the building and seeds and leaves the breeding panel
 * open. Each shot then drives the shared settings objects or the panels, and some wait for the
 * screen to settle. The helpers must run first, since the later steps work on the state they
 * leave.
 */
using static Leafport.Game.Laboratory.LabResearchTypeId;

namespace Leafport.Harness;

public static class LaboratoryShots
{
    private const BuildingId Lab = BuildingId.BuildingId043;

    [GalleryShot(Level = 24)]
    public static void ResearchList(GameDriver game)
    {
        Researched(game);
        // ResearchType006 is not among the levels Researched sets, so the list shows a running
        // research beside others already upgraded.
        SettingsLaboratory.Current.StartResearching(ResearchType006);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearch);
    }

    [GalleryShot(Level = 24)]
    public static void ResearchUpgrade(GameDriver game)
    {
        Researched(game);
        // ResearchType005 was put at level 3 by Researched, so the panel opens on a research that
        // is partly upgraded and not running.
        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearchUpgrades).Init(ResearchType005);
    }

    /// <summary>
    /// The player level is 14 here against 24 in the other laboratory shots, and ResearchType016
    /// gets no level from Researched.
    /// </summary>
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
        // Init takes the same id that was just started, otherwise the panel would describe a
        // research that is not the running one.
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

    // The empty place asks for a seed: the longest hint of the panel.
    [GalleryShot(Level = 24)]
    public static void BreedingOneSeed(GameDriver game)
    {
        Breeder(game);
        // Breeder has opened this panel, which is why the result is taken as not null. Only place
        // 1 is filled; place 2 stays empty.
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLaboratoryBreeding)!.AddIngredient(1, SeedType.SeedType04);
    }

    [GalleryShot(Level = 24)]
    public static void BreedingPair(GameDriver game)
    {
        Breeder(game);
        var panel = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLaboratoryBreeding)!;
        // Both seeds must be among those Breeder stocks: it gives two of SeedType04 and one of
        // SeedType06.
        panel.AddIngredient(1, SeedType.SeedType04);
        panel.AddIngredient(2, SeedType.SeedType06);
    }

    [GalleryShot(Level = 24)]
    public static void BreedingRunning(GameDriver game)
    {
        Breeder(game);
        var laboratory = SettingsLaboratory.Current;
        // The rewards are dealt for the very pair being bred, so the two calls must name the same
        // seeds.
        laboratory.TryStartBreeding(SeedType.SeedType04, SeedType.SeedType06, laboratory.DealRewards(SeedType.SeedType04, SeedType.SeedType06));
        game.Wait(1);
    }

    [GalleryShot(Level = 24)]
    public static void BreedingCards(GameDriver game)
    {
        // Builds on the running shot, so the panel is open and a breeding is under way before it
        // is skipped. With the waits inside Breeder and BreedingRunning, the fixed waits come to
        // 0.8 + 1 + 1.5 + 1.2 + 0.6 = 5.1.
        BreedingRunning(game);
        SettingsLaboratory.Current.SkipBreeding();
        game.Wait(1.5);
        game.Tap("PanelLaboratoryBreeding/Complete");
        game.Wait(1.2);
        game.Tap("Card2");
        // Collect appears some time after the card is tapped, so this tap waits for it instead of
        // relying on a fixed delay.
        game.TapWhenShown("PanelRewardView/Collect");
        game.Wait(0.6);
    }

    [GalleryShot(Level = 24)]
    public static void BreedingTooltip(GameDriver game)
    {
        Breeder(game);
        // The element is found by the enum value's name, here PanelLaboratoryBreeding/SeedType04,
        // so renaming the value changes the path as well.
        game.Tap($"PanelLaboratoryBreeding/{SeedType.SeedType04}");
        game.Wait(0.6);
    }

    [GalleryShot(Level = 24)]
    public static void BreedingResult(GameDriver game)
    {
        Breeder(game);
        GuiController.Current.Open(SettingsGui.PanelLaboratoryBreedingResult).ShowResult(SeedType.SeedType15);
        game.Wait(0.8);
    }

    [GalleryShot(Level = 24)]
    public static void LaboratoryInfo(GameDriver game)
    {
        Researched(game);
        var laboratory = SettingsLaboratory.Current;
        // Researched hands out no seeds, so one of each parent is added here before the breeding
        // starts.
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(SeedType.SeedType04), 1);
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(SeedType.SeedType06), 1);
        laboratory.TryStartBreeding(SeedType.SeedType04, SeedType.SeedType06, laboratory.DealRewards(SeedType.SeedType04, SeedType.SeedType06));
        // The breeding is skipped but not collected, so the building's panel opens with a finished
        // one waiting.
        laboratory.SkipBreeding();
        game.OpenBuildingPanel(Lab);
        game.Wait(1.5);
    }

    /// <summary>
    /// Completes the breeding tutorial before opening the panel, so that its comic does not come up
    /// over the shot. The seeds are stocked first too, so the panel opens with them in store.
    /// </summary>
    private static void Breeder(GameDriver game)
    {
        game.Own(Lab);
        SettingsTutorials.Current.SetComicTutorialTypeCompleted(ComicTutorialTypes.LabBreedingComicTutor);
        var stores = SettingsStorageAndWarehouse.Current;
        (SeedType Seed, int Count)[] seeds = [(SeedType.SeedType01, 3), (SeedType.SeedType04, 2), (SeedType.SeedType06, 1), (SeedType.SeedType08, 4)];
        foreach (var (seed, count) in seeds)
        {
            // Seeds for breeding are stored under their laboratory name, which LabSeedOf gives,
            // and not under the plain seed type.
            stores.ChangePlayerStorageItemsCount(SettingsLaboratory.LabSeedOf(seed), count);
        }

        GuiController.Current.Open(SettingsGui.PanelLaboratoryBreeding);
        game.Wait(0.8);
    }

    /// <summary>
    /// Gives levels 2, 3, 1 and 5 to four researches, so that the panels show differing progress.
    /// It opens no panel, which leaves the caller free to start a research first.
    /// </summary>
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
