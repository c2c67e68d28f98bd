/*
 * Drives the cheat panel of a running city, from being hidden to granting money, levels, packs and
 * offers and reloading balance from a workbook. A player gets the panel only after being listed in
 * title data and restarting, so the tests call ListForCheats before tapping its button. For the
 * workbook, WriteWorkbook puts an edited export where the controller looks, Reload triggers the
 * import through the panel, and SeedMarketPrice reads the effect from the shop as a player sees
 * it.
 */
using static Leafport.Game.Core.CurrenciesIds;

namespace Leafport.Tests.Devtools;

public sealed class CheatPanelTests
{
    private static SettingsPlayer Player => SettingsPlayer.Current;

    private static int Packs => SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AListedPlayerGetsCashAndPacks_AndNobodyElseSeesThePanel(bool includesMobileFeatures)
    {
        using var game = GameDriver.InCity(level: 5, options: GameOptions.Isolated with { IncludesMobileFeatures = includesMobileFeatures });
        // The button has to be switched off before its absence from the HUD is checked, as it may
        // still be active just after the city starts.
        game.WaitUntil(() => !GuiController.Current.CheatsButtonView.IsActive);
        Assert.False(game.Screen.Has("Hud/Cheats"));

        ListForCheats(game);
        // Taken after ListForCheats, which restarts the game, so both values belong to the session
        // in which the cheats are used.
        var (cash, packs) = (Player.GetCurrencyValue(Currency02), Packs);
        game.Tap(GuiController.Current.CheatsButtonView);
        game.Tap("PanelCheats/AddMoney");
        game.Tap("PanelCheats/AddAllPacks");

        Assert.Equal((cash + 5000, packs + 10), (Player.GetCurrencyValue(Currency02), Packs));
        // The ten packs are not one of each kind: pack 06 comes twice and pack 05 is left out.
        Assert.Equal(2, SettingsInappAndPacks.Current.GetHeldPacks().Single(held => held.Pack == IapPackIds.IapPackId06).Count);
        Assert.DoesNotContain(SettingsInappAndPacks.Current.GetHeldPacks(), held => held.Pack == IapPackIds.IapPackId05);
    }

    [Fact]
    public void AChangedSeedPriceInTheWorkbookReachesTheSeedMarketUntilARestart()
    {
        using var game = GameDriver.InCity(level: 5);
        ListForCheats(game);
        var original = SettingsWeedsAndSeeds.Current.GetSeedBuyCost(SeedType.SeedType01);
        // No workbook has been written yet, so this reload has to end as failed.
        Reload(game);
        Assert.False(CloudDatabaseController.Current.LastReloadSucceeded);

        // A price that is not a number must leave the market at its old price, and the log must
        // name the cell: the first data row is row 2, below the headings.
        WriteWorkbook(game, "SEED_BUY_COST", "cheap");
        Reload(game);
        Assert.Equal(original.ToString(CultureInfo.InvariantCulture), SeedMarketPrice(game));
        Assert.True(game.Log.Contains("WeedsData!G2 (SEED_BUY_COST)"));

        WriteWorkbook(game, "SEED_BUY_COST", "3");
        // Two requests made back to back must add only one "Updating..." line, so the second does
        // not start an update of its own.
        var requests = Requests(game);
        CloudDatabaseController.Current.UpdateAllTables();
        CloudDatabaseController.Current.LoadTableDataFromCloud(CloudDataTableNames.WeedsData);
        game.Step(2);
        Assert.Equal(requests + 1, Requests(game));
        Reload(game);
        Assert.Equal("3", SeedMarketPrice(game));

        // The imported price lives only in the running game; after a restart the market reads the
        // content's price again.
        game.Restart();
        game.WaitForCity();
        Assert.Equal(original.ToString(CultureInfo.InvariantCulture), SeedMarketPrice(game));
    }

    [Fact]
    public void TenLevelsOnStopAtTheTopLevelAndTheGameCloses()
    {
        using var game = GameDriver.InCity(level: 5);
        ListForCheats(game);
        // Starts close enough to the top that ten more levels would overshoot it, so the level has
        // to be held at TopLevel.
        Player.SetPlayerExp(Player.PlayerLevelExpAndRewardTable[Player.TopLevel - 3].Exp);
        game.Tap(GuiController.Current.CheatsButtonView);
        game.Tap("PanelCheats/AddLevels");

        Assert.Equal(Player.TopLevel, Player.GetPlayerLevel());
        // Together with the wait below, this places the quit request between four and six seconds
        // after the cheat.
        game.Wait(4);
        Assert.False(game.World.IsQuitRequested);
        game.WaitUntil(() => game.World.IsQuitRequested, 2);
    }

    [Fact]
    public void EndedOffersComeBackAtOnceForAProfileMarkedOnceAsATesters()
    {
        using var game = GameDriver.InCity(level: 5);
        ListForCheats(game);
        var service = game.World.Require<Leafport.Services.LiveOps.ILiveOps>();
        ProceduralSmartOffersController.Current.SetProfileLevel(50);
        game.Wait(1.5);
        // Kept from before the cheat, so that the marked id can be compared with it.
        var id = service.CustomId;
        Assert.NotEmpty(service.ActiveOffers);

        game.Tap(GuiController.Current.CheatsButtonView);
        game.Tap("PanelCheats/DeactivateCurrentOffers");
        game.Wait(1.5);
        // Offers and offer groups are joined as their common type, so a leftover of either kind
        // fails the check.
        Assert.Empty(service.ActiveOffers.Concat<Leafport.Services.LiveOps.Activation>(service.ActiveOfferGroups));

        // Tapped twice to show that the mark is not repeated: the id must become "test_" + id, not
        // "test_test_" + id.
        game.Tap("PanelCheats/SkipOffersCooldown");
        game.Tap("PanelCheats/SkipOffersCooldown");
        game.Wait(1.5);
        Assert.Equal("test_" + id, service.CustomId);
        Assert.NotEmpty(service.ActiveOffers);
    }

    /// <summary>Lists the player in the developer's own title data, as docs/tools.md says, and starts again.</summary>
    private static void ListForCheats(GameDriver game)
    {
        // The id comes from the running game, so the file is written before the restart that makes
        // it count. The log line checked at the end proves that the listing was accepted.
        File.WriteAllText(Path.Combine(game.DataDirectory, GameSetup.DevelopersTitleData + ".yaml"),
            $"UsersWithCheats: someone/{PlayFabController.Current.PlayFabId}\n");
        game.Restart();
        game.WaitForCity();
        Assert.True(game.Log.Contains("Cheats enabled"));
    }

    /// <summary>
    /// Exports the shipped content and changes one cell of the first strain, so the workbook
    /// differs from the game in that value alone.
    /// </summary>
    private static void WriteWorkbook(GameDriver game, string column, string firstStrain)
    {
        var sheets = BalanceImport.Export(game.World.Content);
        var strains = sheets.Single(sheet => sheet.Name == nameof(CloudDataTableNames.WeedsData));
        strains.Rows[0] = new Dictionary<string, string>(strains.Rows[0]) { [column] = firstStrain };
        BalanceWorkbook.Write(CloudDatabaseController.WorkbookPath, sheets);
    }

    private static void Reload(GameDriver game)
    {
        game.Tap(GuiController.Current.CheatsButtonView);
        game.Tap("PanelCheats/UpdateAllLocalSaves");
        // LastReloadSucceeded is null until a reload has ended. A failed reload also ends the
        // wait, so callers check the outcome themselves.
        game.WaitUntil(() => CloudDatabaseController.Current.LastReloadSucceeded is not null && !CloudDatabaseController.Current.IsDataLoadingInProgress);
        game.Tap("PanelCheats/Close");
    }

    /// <summary>
    /// Counts over the whole log, so callers compare the number before and after an action.
    /// </summary>
    private static int Requests(GameDriver game) => game.Log.Lines.Count(line => line.Message == "Updating...");

    private static string SeedMarketPrice(GameDriver game)
    {
        game.Enter(BuildingId.BuildingId001);
        game.Tap("BuildingIndoorPanel/Seeds");
        game.WaitUntil(() => game.Screen.CanPress("SeedsMarket/SeedType01/Buy"));
        // Joins the button's labels into one plain text, in which the currency picture ends with a
        // closing bracket. The price is what follows the last bracket; without one, LastIndexOf
        // gives -1 and the whole text is returned.
        var price = string.Concat(game.Screen.Find("SeedsMarket/SeedType01/Buy").GetAllInChildren<Label>().Select(label => RichText.Plain(label.Text)));
        game.Tap("SeedsMarket/Close");
        game.Wait(0.5);
        game.Leave();
        // After the currency's picture.
        return price[(price.LastIndexOf(']') + 1)..];
    }
}
