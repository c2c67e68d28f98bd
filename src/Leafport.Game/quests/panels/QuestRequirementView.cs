/*
 * Builds the tile for one quest requirement: an icon, a held/needed count in the colour of its
 * state, and buttons for getting what is missing. The constructor works out stock and shortfall
 * once and picks the buttons from them; nothing here reads the stock again afterwards. Whoever
 * owns the tile therefore passes `stockChanged`, which the video offer calls after adding goods
 * and the money top-up hands on to the panel it opens.
 */
namespace Leafport.Game.Quests;

/// <summary>One thing that a quest asks for, against the stock, with the ways of getting what is missing.</summary>
public sealed class QuestRequirementView : Widget
{
    private static readonly Vector2 TooltipOffset = new(175, -50);

    private readonly QuestRequirement _need;

    public QuestRequirementView(NpcQuestSlot slot, QuestRequirement need, Action stockChanged) : base(need.Name)
    {
        _need = need;
        // A started quest counts as supplied in full, so its tile reads need/need in green and
        // offers no purchase.
        var shortfall = slot.IsStarted ? 0 : NpcQuestSlot.Shortfall(need);
        // Money is shown as need less shortfall, which caps it: 500 needed with 120 short reads
        // 380/500, and with nothing short it reads 500/500 however much the player has.
        var stock = slot.IsStarted ? need.Count : need.IsMoney ? need.Count - shortfall : NpcQuestSlot.Stock(need);
        var icon = need.Strain?.SeedIcon ?? need.Product?.IconSprite ?? SettingsGui.MoneyIcon;
        var count = $"{StaticVariables.FormattedCurrencyString(stock)}/{StaticVariables.FormattedCurrencyString(need.Count)}";
        Add(Column(
            // Money has no tooltip, so its icon is no button.
            Pressable("Good", Frame(shortfall > 0 ? Accent.Gray : Accent.Green, Icon(icon, 96)))
                .Set(good => (need.IsMoney ? null : good)?.OnClick(ShowTooltip)),
            Strong().Showing(count).Tinted(shortfall > 0 ? Theme.Bad : Theme.Good).AtMost(200)).Spaced(2));

        // Only goods with a product have a factory to visit; strains and money get no such button,
        // nor does a quest already started.
        if (need.Product is { } product && !slot.IsStarted)
        {
            Add(IconButton("icons/factory", Accent.Orange, 62).Named("Factory").Straddling(Anchors.TopLeft, 6, -14)
                .OnAllowedClick(() => GoToFactory(product.ProductionType)));
        }

        // Both offers sit in the same corner, so they are exclusive and the video goes first.
        if (slot.IsVideoOffered(need))
        {
            Add(Offer("icons/video").Named("Video").OnAllowedClick(() => WatchForGoods(shortfall, stockChanged)));
        }
        else if (shortfall > 0 && need.IsMoney
            && slot.Quest.Requirements.All(other => other.IsMoney || NpcQuestSlot.Shortfall(other) == 0))
        {
            // Reached only when money is the last thing missing, since any other goods still short
            // block it. The view receives the whole `need.Count`, not the shortfall.
            Add(Offer("icons/plus").Named("TopUp").OnAllowedClick(() =>
                GuiController.Current.Open(SettingsGui.NotEnoughMoneyView).Init(CurrenciesIds.Currency02, need.Count, stockChanged)));
        }
    }

    public static string NameOf(QuestRequirement need) =>
        need.Strain?.LocalizedWeedName.Text ?? need.Product?.LocalizedTitleUsedDescription.Text ?? "";

    private static SquashButton Offer(Sprite icon) => IconButton(icon, Accent.Yellow, 62).Straddling(Anchors.TopRight, -4, -14);

    private static void GoToFactory(FactoryProductionType product)
    {
        // Goes from production to the factory that makes it, then to its building; if either
        // lookup finds nothing, the tap does nothing.
        if (SettingsFactories.Current.AllFactories.Find(setup => setup.AllProductions.Contains(product)) is { } maker
            && SettingsBuildings.Current.FindFactory(maker.FactoryType) is { } factory)
        {
            GuiController.Current.InteractWithFactory(factory.BuildingId);
        }
    }

    /// <summary>
    /// The amount is the shortfall captured when the tile was built. Goods go in before
    /// `stockChanged` runs, so a listener that reads the stock sees them.
    /// </summary>
    private void WatchForGoods(int shortfall, Action stockChanged) =>
        AdsListener.Instance?.WatchRewarded(AnalyticsEventParameterType.AddNpcTaskProductionFromAds, () =>
        {
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(_need.Name, shortfall);
            stockChanged();
        });

    private void ShowTooltip()
    {
        if (!_need.IsMoney && TutorialController.AllowsFreePlay)
        {
            GuiController.Current.Open(SettingsGui.PanelTooltipView).Init(ScreenPosition + TooltipOffset, TooltipTypes.TooltipSimple,
                _need.Strain?.Seed ?? SeedType.SeedTypeNone, _need.Product?.ProductionType ?? FactoryProductionType.none);
        }
    }
}
