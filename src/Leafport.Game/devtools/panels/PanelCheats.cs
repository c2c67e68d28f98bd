namespace Leafport.Game.Devtools;

/// <summary>The testers' buttons: currencies, levels, goods, the live-ops test switches and the balance workbook.</summary>
public sealed class PanelCheats : Panel
{
    private const int ExpPerPress = 50;
    private const int MoneyPerPress = 5000;
    private const int PremiumPerPress = 100;
    private const int LuxuryPerPress = 1000;

    // Long enough to read that the game is about to close.
    private const float SecondsBeforeClosing = 5;

    private static SettingsCheats Cheats => SettingsCheats.Current;

    private static CloudDatabaseController? Tables => CloudDatabaseController.instance;

    protected override Widget Build() =>
        Dialog("Cheats/Title",
            Row(
                Group("icons/Currency02", "Cheats/Currencies",
                    Cheat("Cheats/AddMoney", Accent.Green, () => Cheats.AddCurrency(MoneyPerPress, CurrenciesIds.Currency02)),
                    Cheat("Cheats/AddPremiumMoney", Accent.Green, () => Cheats.AddCurrency(PremiumPerPress, CurrenciesIds.Currency01)),
                    Cheat("Cheats/AddLuxuryCurrency", Accent.Green,
                        () => Cheats.AddCurrency(LuxuryPerPress, SettingsLuxury.Current.LuxuryCurrency))),
                Group("icons/exp", "Cheats/Progress",
                    Cheat("Cheats/AddExp", Accent.Blue, () => Cheats.AddExp(ExpPerPress)),
                    Cheat("Cheats/LevelUp", Accent.Blue, LevelUp),
                    Cheat("Cheats/AddLevels", Accent.Orange, AddLevels)),
                Group("icons/packs", "Cheats/Goods",
                    Cheat("Cheats/AddAllItems", Accent.Teal, Cheats.AddAllItems),
                    Cheat("Cheats/AddAllLabSeed", Accent.Teal, Cheats.AddAllLabSeeds),
                    Cheat("Cheats/UnlockAllSeeds", Accent.Teal, Cheats.UnlockAllSeeds),
                    Cheat("Cheats/AddAllPacks", Accent.Teal, Cheats.AddAllPacks)),
                Group("icons/gift", "Cheats/Offers",
                    Cheat("Cheats/DeactivateCurrentOffers", Accent.Violet, Cheats.DeactivateCurrentOffers),
                    Cheat("Cheats/SkipOffersCooldown", Accent.Violet, Cheats.SkipOffersCooldown),
                    Cheat("Cheats/ResetProfile", Accent.Red, Cheats.ResetLiveOpsProfile)),
                Group("icons/renew", "Cheats/Balance",
                    Cheat("Cheats/UpdateAllLocalSaves", Accent.Orange, () => Tables?.UpdateAllTables()),
                    Cheat("Cheats/UpdateStrains", Accent.Orange, () => Tables?.LoadTableDataFromCloud(CloudDataTableNames.WeedsData)),
                    Caption("Cheats/BalanceHint").AtMost(300)))
            .Spaced(16).Aligned(Anchors.Top))
        .InAccent(Accent.Violet);

    private static Flow Group(Sprite icon, Term title, params IEnumerable<Widget> cheats) =>
        Column([Row(Icon(icon, 56), Heading(title)).Spaced(8), .. cheats]).Spaced(14).Justified(0).AsCard().Stretched(Axes.Y);

    private static KitButton Cheat(Term caption, Accent accent, Action action) =>
        Button(caption, accent).Small().Wide(300).OnClick(action);

    /// <summary>Makes way for the celebration.</summary>
    private void LevelUp()
    {
        Cheats.LevelUp();
        Dismiss();
    }

    private static void AddLevels()
    {
        Cheats.AddLevels();
        Tell(new Term("Cheats/Closing").Text);
        PlayFabController.Current.After(SecondsBeforeClosing, CloseApp);
    }

    private static void CloseApp() => World.Current.RequestQuit();
}
