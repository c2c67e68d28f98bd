namespace Leafport.Game.Store;

/// <summary>
/// The cards of one tab of the game's own catalogue, as the strip store and the tabbed store both show it: the options sold for
/// buds or money, and the free one when the tab has one. The live store draws the live-ops service's pages instead.
/// </summary>
public sealed record TabPackOptions(InAppStoreTab InAppStoreTab, List<OriginalPackOption> PackOptions, FreeCurrencyTab? Free)
{
    /// <summary>Every tab of the catalogue in the order the stores show them: cash and fertilizer, then the three kinds of pack.</summary>
    public static List<TabPackOptions> Catalogue() =>
    [
        FromCatalogue(InAppStoreTab.Cash, CurrenciesIds.Currency02, IapPackIds.IapPackIdNone, "store/cash"),
        FromCatalogue(InAppStoreTab.Fertilizers, CurrenciesIds.Currency05, IapPackIds.IapPackIdNone, "store/fertilizer"),
        FromCatalogue(InAppStoreTab.PremiumPacks, CurrenciesIds.CurrencyNone, IapPackIds.IapPackId03, $"packs/{IapPackIds.IapPackId03}"),
        FromCatalogue(InAppStoreTab.CharacterPacks, CurrenciesIds.CurrencyNone, IapPackIds.IapPackId04, $"packs/{IapPackIds.IapPackId04}"),
        FromCatalogue(InAppStoreTab.LuxPacks, CurrenciesIds.CurrencyNone, IapPackIds.IapPackId06, $"packs/{IapPackIds.IapPackId06}"),
    ];

    /// <summary>The tab's cards from the store's settings, with a picture that grows with the option.</summary>
    /// <param name="tab">Its tab.</param>
    /// <param name="currency">What its options give, or none for a tab of packs.</param>
    /// <param name="pack">The pack its options give, on a tab of packs.</param>
    /// <param name="picture">The picture of its first option.</param>
    public static TabPackOptions FromCatalogue(InAppStoreTab tab, CurrenciesIds currency, IapPackIds pack, Sprite picture)
    {
        var options = SettingsInappAndPacks.Current.GetStoreTab(tab)?.InAppStoreOptionsConfiguration ?? [];
        var free = options.Exists(option => option.IsFreeOption)
            ? new FreeCurrencyTab(tab, currency, currency == CurrenciesIds.CurrencyNone ? pack : IapPackIds.IapPackIdNone,
                currency == CurrenciesIds.CurrencyNone ? $"store/{pack}-free" : IconOf(currency))
            : null;
        List<OriginalPackOption> cards = [.. options.Where(option => !option.IsFreeOption)
            .Select((option, index) => new PackOption(tab, option.InAppStoreOptionId, currency, pack, PictureOf(picture, index)))];
        return new(tab, cards, free);
    }

    /// <summary>The cards read the catalogue and the save again.</summary>
    public void InitData()
    {
        PackOptions.ForEach(option => option.InitData());
        Free?.InitData();
    }

    // A bigger option gets a bigger heap of the same goods.
    private static Sprite PictureOf(Sprite picture, int index) => picture.Path.StartsWith("store/", StringComparison.Ordinal)
        ? $"{picture.Path}-{Math.Min(index + 1, 3)}"
        : index == 0 ? picture : $"store/{picture.Path[(picture.Path.LastIndexOf('/') + 1)..]}-3";
}
