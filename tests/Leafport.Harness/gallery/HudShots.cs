/*
 * Shows the town's HUD, the system panels, confirmations, rewards and tooltips. Most pages are a
 * single call that opens a panel and leaves the rest to GalleryPage, which waits 0.8 seconds
 * before the picture. Crowded does far more: it forces buttons, badges, a notification, money
 * drops and a warning onto the screen together, so that overlaps show up.
 */
namespace Leafport.Harness;

public static class HudShots
{
    [GalleryShot]
    public static void City(GameDriver game) => game.Wait(1);

    /// <summary>Everything at once, to show that nothing collides.</summary>
    [GalleryShot(Level = 20)]
    public static void Crowded(GameDriver game)
    {
        game.Wait(2);
        // Every button of the town at once; the event city's track and its way home show only across the water.
        foreach (var button in GuiController.Current.MainGameplayGuiView.GetAllInChildren<HudButton>(includeInactive: true)
            .Where(button => button is not (MiniLocationRewardBarButton or MiniLocationExitButton)))
        {
            // Set directly, whatever the game's own conditions for the button are. Without
            // includeInactive above, the hidden buttons would not be found.
            button.IsActive = true;
        }

        GuiController.Current.Police.Find("RedDot")!.IsActive = true;
        // The fair's last hours: its tile wears the discount beside the time left.
        GuiController.Current.PortalButton.SwitchLocationButton.Find("discount")!.IsActive = true;
        GuiController.Current.Objectives.Find("check")!.IsActive = true;
        NotificationsBottomScreenController.Current.ShowNotification(new(BottomScreenNotificationTypes.TrainingCompleted, StatsNames.Luck));
        DropViewController.Current.ShowCurrencyDifference(250, isSpend: false);
        DropViewController.Current.CreateDropViewHud(World.Current.Camera.Position, [140, 120, 20]);

        // The toast tells of a full warehouse, so the counter shows one.
        var warehouse = SettingsStorageAndWarehouse.Current;
        // Adds just what still fits: with room for 200 and 30 stored, 170 are added.
        warehouse.ChangePlayerStorageItemsCount(nameof(SeedType.SeedType01),
            warehouse.GetStorageCapacity(StorageType.StorageWarehouse) - warehouse.GetWarehouseFullness());
        foreach (var counter in GuiController.Current.MainGameplayGuiView.GetAllInChildren<ButtonOpenItemsStorage>())
        {
            // Refreshed by hand, so that the number shown matches the stock just added.
            counter.UpdateView();
        }

        Refuse(LocalizedMessages.WarehouseIsFull);
    }

    [GalleryShot]
    public static void Settings(GameDriver game) => GuiController.Current.Open(SettingsGui.PanelGameSettings);

    [GalleryShot]
    public static void Credits(GameDriver game) => GuiController.Current.Open(SettingsGui.PanelCredits);

    [GalleryShot]
    public static void Language(GameDriver game) => GuiController.Current.Open(SettingsGui.PanelChangeLanguageConfirmation);

    [GalleryShot]
    public static void ConfirmReset(GameDriver game) => PanelConfirmation.Ask(ConfirmationResultState.DeleteAllSaves);

    [GalleryShot]
    public static void ConfirmRenewal(GameDriver game) => PanelConfirmation.Ask(ConfirmationResultState.RenewObjectiveTask);

    /// <summary>
    /// The page only shows the panel, so the callback does nothing.
    /// </summary>
    [GalleryShot]
    public static void NotEnoughMoney(GameDriver game) =>
        GuiController.Current.Open(SettingsGui.NotEnoughMoneyView).Init(CurrenciesIds.Currency02, 4200, () => { });

    [GalleryShot]
    public static void RewardBuds(GameDriver game) => Reward(game, nameof(CurrenciesIds.Currency01), 25);

    /// <summary>
    /// Takes the last item in the list that a citizen can wear. Its id as text is the reward's key,
    /// just as the currency's name is in RewardBuds.
    /// </summary>
    [GalleryShot]
    public static void RewardItem(GameDriver game) =>
        Reward(game, SettingsItems.Current.AllItems.FindLast(item => item.ItemType == ItemTypes.CitizenEquip)!.ItemId.ToString(), 3);

    [GalleryShot]
    public static void StrainTooltip(GameDriver game) =>
        GuiController.Current.Open(SettingsGui.PanelTooltipView).Init(default, TooltipTypes.TooltipGrowHouseWeed, SeedType.SeedType01);

    /// <summary>
    /// This tooltip is about a production, hence SeedTypeNone; the production is picked by its
    /// number, 4.
    /// </summary>
    [GalleryShot]
    public static void RecipeTooltip(GameDriver game) => GuiController.Current.Open(SettingsGui.PanelTooltipView)
        .Init(new Vector2(700, 300), TooltipTypes.TooltipProductionProgress, SeedType.SeedTypeNone, (FactoryProductionType)4);

    /// <summary>
    /// This panel is built here and added to the overlay, not opened through a SettingsGui key like
    /// the others.
    /// </summary>
    [GalleryShot]
    public static void StatsInfo(GameDriver game) =>
        GuiController.Current.CanvasOverlay.Add(new PanelStatsInfo()).Toggle(PanelStatsInfo.CitizenPage);

    private static void Reward(GameDriver game, string key, int count)
    {
        PanelRewardView.Give(key, count, CurrencyAccuralType.IapPurchase, starsCount: 1);
        // With the settling time, 2 seconds pass between the giving and the picture.
        game.Wait(1.2);
    }
}
