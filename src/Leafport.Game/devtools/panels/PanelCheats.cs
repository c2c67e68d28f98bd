/*
 * Shows a dialog of five groups of test buttons and ties each button to its cheat. Build lays the
 * buttons out and stores each in a field through an out argument; OnFirstFrame then attaches the
 * clicks, so Build has to run first. Presses mostly go to SettingsCheats, while the balance group
 * asks CloudDatabaseController to load tables again. Adding levels ends by closing the whole game,
 * and a single level-up closes the panel.
 */
namespace Leafport.Game.Devtools;

/// <summary>The testers' buttons: currencies, levels, goods, the live-ops test switches and the balance workbook.</summary>
public sealed class PanelCheats : Panel
{
    /// <summary>
    /// These amounts are asked for on each click, so three presses of the money button request
    /// 15000.
    /// </summary>
    private const int ExpPerPress = 50;
    private const int MoneyPerPress = 5000;
    private const int PremiumPerPress = 100;
    private const int LuxuryPerPress = 1000;

    // Long enough to read that the game is about to close.
    private const float SecondsBeforeClosing = 5;

    /// <summary>
    /// The null! only quiets the nullable check: these fields hold null until the out arguments in
    /// Build fill them, so nothing may touch them earlier.
    /// </summary>
    private KitButton _addMoneyButton = null!;
    private KitButton _addPremiumMoneyButton = null!;
    private KitButton _addLuxuryCurrencyButton = null!;
    private KitButton _addExpButton = null!;
    private KitButton _levelUpButton = null!;
    private KitButton _addLevelsButton = null!;
    private KitButton _addAllItemsButton = null!;
    private KitButton _addAllLabSeed = null!;
    private KitButton _unlockAllSeeds = null!;
    private KitButton _addAllPacksButton = null!;
    private KitButton _deactivateCurrentOffers = null!;
    private KitButton _skipOffersCooldown = null!;
    private KitButton _resetProfile = null!;
    private KitButton _updateAllLocalSaves = null!;
    private KitButton _updateStrains = null!;

    /// <summary>
    /// Looked up again at each use, so a lambda that names it reaches the instance that is current
    /// when the button is pressed.
    /// </summary>
    private static SettingsCheats Cheats => SettingsCheats.Current;

    protected override Widget Build() =>
        Dialog("Cheats/Title",
            Row(
                Group("icons/Currency02", "Cheats/Currencies",
                    Cheat("Cheats/AddMoney", Accent.Green, out _addMoneyButton),
                    Cheat("Cheats/AddPremiumMoney", Accent.Green, out _addPremiumMoneyButton),
                    Cheat("Cheats/AddLuxuryCurrency", Accent.Green, out _addLuxuryCurrencyButton)),
                Group("icons/exp", "Cheats/Progress",
                    Cheat("Cheats/AddExp", Accent.Blue, out _addExpButton),
                    Cheat("Cheats/LevelUp", Accent.Blue, out _levelUpButton),
                    Cheat("Cheats/AddLevels", Accent.Orange, out _addLevelsButton)),
                Group("icons/packs", "Cheats/Goods",
                    Cheat("Cheats/AddAllItems", Accent.Teal, out _addAllItemsButton),
                    Cheat("Cheats/AddAllLabSeed", Accent.Teal, out _addAllLabSeed),
                    Cheat("Cheats/UnlockAllSeeds", Accent.Teal, out _unlockAllSeeds),
                    Cheat("Cheats/AddAllPacks", Accent.Teal, out _addAllPacksButton)),
                Group("icons/gift", "Cheats/Offers",
                    Cheat("Cheats/DeactivateCurrentOffers", Accent.Violet, out _deactivateCurrentOffers),
                    Cheat("Cheats/SkipOffersCooldown", Accent.Violet, out _skipOffersCooldown),
                    Cheat("Cheats/ResetProfile", Accent.Red, out _resetProfile)),
                Group("icons/renew", "Cheats/Balance",
                    Cheat("Cheats/UpdateAllLocalSaves", Accent.Orange, out _updateAllLocalSaves),
                    Cheat("Cheats/UpdateStrains", Accent.Orange, out _updateStrains),
                    Caption("Cheats/BalanceHint").AtMost(300)))
            .Spaced(16))
        .InAccent(Accent.Violet);

    protected override void OnFirstFrame()
    {
        _addMoneyButton.OnClick(() => Cheats.AddCurrency(MoneyPerPress, CurrenciesIds.Currency02));
        _addPremiumMoneyButton.OnClick(() => Cheats.AddCurrency(PremiumPerPress, CurrenciesIds.Currency01));
        // The luxury currency is a setting and is read at the press, unlike the two fixed ids
        // above.
        _addLuxuryCurrencyButton.OnClick(() => Cheats.AddCurrency(LuxuryPerPress, SettingsLuxury.Current.LuxuryCurrency));
        _addExpButton.OnClick(() => Cheats.AddExp(ExpPerPress));
        _levelUpButton.OnClick(LevelUp);
        _addLevelsButton.OnClick(AddLevels);
        _addAllItemsButton.OnClick(() =>
        {
            Cheats.AddAllItems();

            // The item store's button reads its record only when told.
            GuiController.Current.OpenPlayerStorageButtonView.UpdateView();
        });
        // Passing the method itself evaluates Cheats here, once, so this handler and the similar
        // ones below stay bound to the instance of the first frame.
        _addAllLabSeed.OnClick(Cheats.AddAllLabSeeds);
        _unlockAllSeeds.OnClick(Cheats.UnlockAllSeeds);
        _addAllPacksButton.OnClick(Cheats.AddAllPacks);
        _deactivateCurrentOffers.OnClick(Cheats.DeactivateCurrentOffers);
        _skipOffersCooldown.OnClick(Cheats.SkipOffersCooldown);
        _resetProfile.OnClick(Cheats.ResetLiveOpsProfile);
        _updateAllLocalSaves.OnClick(UpdateAllLocalSaves);
        // Loads only the strains' table, where the button above loads all of them.
        _updateStrains.OnClick(() => UpdateLocalSaves(CloudDataTableNames.WeedsData));
    }

    /// <summary>
    /// CheatsButton adds this controller only for a player with cheats enabled. Without an instance
    /// the ?. makes the press do nothing, here and in UpdateAllLocalSaves.
    /// </summary>
    private static void UpdateLocalSaves(CloudDataTableNames targetTable) => CloudDatabaseController.instance?.LoadTableDataFromCloud(targetTable);

    private static void UpdateAllLocalSaves() => CloudDatabaseController.instance?.UpdateAllTables();

    private static void CloseApp() => World.Current.RequestQuit();

    /// <summary>
    /// The heading row comes first in the card, and the cheats follow in the order given.
    /// </summary>
    private static Flow Group(Sprite icon, Term title, params IEnumerable<Widget> cheats) =>
        Column([Row(Icon(icon, 56), Heading(title)).Spaced(8), .. cheats]).Spaced(14).Justified(0).AsCard().Stretched(Axes.Y);

    /// <summary>
    /// The same button goes two ways: the return value into the layout, the out argument into the
    /// field that OnFirstFrame binds.
    /// </summary>
    private static KitButton Cheat(Term caption, Accent accent, out KitButton button) =>
        Button(caption, accent, out button).Small().Wide(300);

    /// <summary>Makes way for the celebration.</summary>
    private void LevelUp()
    {
        Cheats.LevelUp();
        Dismiss();
    }

    /// <summary>
    /// The levels are added first, then the player is told, and five seconds later the game is
    /// asked to quit. The delay is started on PlayFabController and the method is static, so it
    /// needs nothing from this panel.
    /// </summary>
    private static void AddLevels()
    {
        Cheats.AddLevels();
        Tell(new Term("Cheats/Closing").Text);
        PlayFabController.Current.After(SecondsBeforeClosing, CloseApp);
    }
}
