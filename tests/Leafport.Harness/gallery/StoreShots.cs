/*
 * Stages the pictures of what is sold or given away: advert posters, packs, the store in its
 * layouts, the mini stores and the reward panels. Many methods build on another picture's method
 * and then tap further, so a change to Packs, Store, StoreLive or StoreTabs also changes the
 * pictures that start from it. Taps go by node name or path and depend on the panel opened before
 * them. The waits pick the moment of an animation that the picture catches.
 */
using Leafport.Services.Adverts;

namespace Leafport.Harness;

public static class StoreShots
{
    // The posters are shown in the city, where the player's language has been taken up.
    [GalleryShot(Level = 1)]
    public static void PosterBakery(GameDriver game) => ShowPoster(game, 0);

    [GalleryShot(Level = 1)]
    public static void PosterBrewery(GameDriver game) => ShowPoster(game, 1);

    [GalleryShot(Level = 1)]
    public static void PosterCinema(GameDriver game) => ShowPoster(game, 2);

    [GalleryShot(Level = 1)]
    public static void PosterCoachesWatched(GameDriver game)
    {
        ShowPoster(game, 3);
        // The extra six seconds, which the other posters do not get, let this one play on before
        // the picture is taken.
        game.Wait(6);
    }

    [GalleryShot(Level = 5)]
    public static void Packs(GameDriver game)
    {
        // The packs are handed over before the panel opens, so that it finds them all when it
        // builds its list. PackDescription and Open rely on this to have a button for whichever
        // pack they tap.
        foreach (var pack in SettingsInappAndPacks.Current.AllIapPacks)
        {
            SettingsInappAndPacks.Current.AddPackToPlayer(pack.PackId, CurrencyAccuralType.None);
        }

        GuiController.Current.Open(SettingsGui.PanelPacks);
        game.Wait(0.5);
    }

    [GalleryShot(Level = 5)]
    public static void PackDescription(GameDriver game)
    {
        Packs(game);
        game.Tap("IapPackId04/Info");
    }

    /// <summary>
    /// Same pack and same taps as PackRewards. Only the time differs: 2.2 seconds stops in the
    /// middle of the opening, 6 seconds near its end.
    /// </summary>
    [GalleryShot(Level = 5)]
    public static void PackClouds(GameDriver game) => Open(game, IapPackIds.IapPackId03, seconds: 2.2);

    [GalleryShot(Level = 5)]
    public static void PackRewards(GameDriver game) => Open(game, IapPackIds.IapPackId03, seconds: 6);

    [GalleryShot(Level = 5)]
    public static void PackCards(GameDriver game) => Open(game, IapPackIds.IapPackId04, seconds: 6);

    [GalleryShot(Level = 8)]
    public static void Store(GameDriver game) => OpenStore(game, StoreLayout.Shelves);

    [GalleryShot(Level = 8)]
    public static void StoreLive(GameDriver game) => OpenStore(game, StoreLayout.Live);

    [GalleryShot(Level = 8)]
    public static void StoreLivePacks(GameDriver game)
    {
        // Leaves the store open in the Live layout. The node tapped next is looked for there,
        // while StorePacks taps a differently named one in the Shelves layout.
        StoreLive(game);
        game.Tap("CharacterPacks");
        game.Wait(2);
    }

    [GalleryShot(Level = 8)]
    public static void StoreTabs(GameDriver game) => OpenStore(game, StoreLayout.Tabs);

    [GalleryShot(Level = 8)]
    public static void StoreTabsCash(GameDriver game)
    {
        StoreTabs(game);
        game.Tap("Cash");
        game.Wait(0.5);
    }

    [GalleryShot(Level = 8)]
    public static void StoreTabsFertilizer(GameDriver game)
    {
        StoreTabs(game);
        game.Tap("Fertilizers");
        game.Wait(0.5);
    }

    [GalleryShot(Level = 8)]
    public static void StoreTabsDeals(GameDriver game)
    {
        StoreTabs(game);
        game.Tap("Buds");
        game.Wait(0.5);
    }

    private static void OpenStore(GameDriver game, StoreLayout layout)
    {
        // The layout is chosen before the tap, so that the store opens in it.
        SettingsInappAndPacks.Current.SetStoreLayout(layout);
        game.Tap("Store");
        game.Wait(0.5);
    }

    [GalleryShot(Level = 8)]
    public static void StorePacks(GameDriver game)
    {
        Store(game);
        game.Tap("PremiumPacks");
        game.Wait(2);
    }

    [GalleryShot(Level = 8)]
    public static void StoreFreeTaken(GameDriver game)
    {
        Store(game);
        game.Tap("ShelfCash/Free/Take");
        // Collect comes up only in answer to the tap on Take, so this waits for it to appear
        // instead of tapping at once.
        game.TapWhenShown("Collect");
        game.Wait(1.5);
    }

    [GalleryShot(Level = 8)]
    public static void StorePurchase(GameDriver game)
    {
        // Brings the premium packs into view first, as the Buy button tapped next lies on their
        // shelf.
        StorePacks(game);
        game.Tap("ShelfPremiumPacks/Option001/Buy");
        game.Wait(0.5);
    }

    [GalleryShot(Level = 8)]
    public static void PackPromo(GameDriver game)
    {
        // Raised to 100 before anything opens, so that chance does not decide whether the promo
        // comes up and the picture can be repeated.
        SettingsInappAndPacks.Current.PromoChanceToAppear = 100;
        SettingsInappAndPacks.Current.AddPackToPlayer(IapPackIds.IapPackId03, CurrencyAccuralType.None);
        GuiController.Current.Open(SettingsGui.PanelPacks);
        game.Wait(0.5);
        // The pack's button carries the name of its enum member, here IapPackId03, which is also
        // how Open finds it.
        game.Tap(nameof(IapPackIds.IapPackId03));
        game.Wait(4);
        // Clears away what opening the pack put on screen but keeps PanelPacks, which the next
        // line looks up and dereferences without a null check.
        GuiController.Current.CloseAllOpenedPanelsExceptTarget(SettingsGui.PanelPacks);
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelPacks)!.TryToShowPromo();
        game.Wait(0.5);
    }

    [GalleryShot(Level = 8)]
    public static void MoneyMiniStore(GameDriver game)
    {
        GuiController.Current.ShowMiniStorePanel(CurrenciesIds.Currency02);
        game.Wait(0.5);
    }

    [GalleryShot(Level = 20)]
    public static void BudMiniStore(GameDriver game)
    {
        game.Own(BuildingId.BuildingId008);
        GuiController.Current.ShowMiniStorePanel(CurrenciesIds.Currency01);
        game.Wait(0.5);
    }

    [GalleryShot(Level = 8)]
    public static void FertilizerMiniStore(GameDriver game)
    {
        GuiController.Current.ShowMiniStorePanel(CurrenciesIds.Currency05);
        game.Wait(0.5);
    }

    [GalleryShot(Level = 8)]
    public static void MiniStorePurchase(GameDriver game)
    {
        FertilizerMiniStore(game);
        game.Tap("Supplies/Row111/Buy");
        game.Wait(0.5);
    }

    [GalleryShot(Level = 8)]
    public static void AdRewardTickets(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelAdReward).InitAdReward(["Currency03"], "Currency03", 40);
        game.Wait(1);
    }

    [GalleryShot(Level = 8)]
    public static void AdRewardItem(GameDriver game)
    {
        GuiController.Current.Open(SettingsGui.PanelAdReward).InitDailySpinsReward("Rare", 1, ItemIds.ItemId061);
        game.Wait(1);
    }

    private static void Open(GameDriver game, IapPackIds pack, double seconds)
    {
        // Packs gives the player every pack and opens the panel, so any id in AllIapPacks can be
        // tapped by its name. The seconds are counted from that tap and choose which part of the
        // opening is seen.
        Packs(game);
        game.Tap(pack.ToString());
        game.Wait(seconds);
    }

    private static void ShowPoster(GameDriver game, int index)
    {
        // Posters come in turn, so the wanted one is reached by showing those before it. For index
        // 2 the loop runs three times: the first two posters are destroyed and the third stays up,
        // since each pass destroys before it shows. The first pass may find no poster, hence the
        // null check, and the step lets the game move on between the removal and the next show.
        for (var i = 0; i <= index; i++)
        {
            AdPoster.instance?.Destroy();
            game.Step();
            game.World.Require<IAdNetwork>().Rewarded.Show("gallery");
        }
    }
}
