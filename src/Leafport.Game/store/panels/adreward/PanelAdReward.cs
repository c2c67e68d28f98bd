namespace Leafport.Game.Store;

/// <summary>An advert's or the wheel's prize on one card, granted as it is shown; collecting only closes it.</summary>
public sealed class PanelAdReward : Panel
{
    private readonly RichCard _card = new();
    private Image _background = null!;
    private KitButton _collectButton = null!;
    private string _dropType = "";
    private int _rewardFinalCount;

    public override float OpeningPunch => 0;

    /// <summary>Escape collects, as it does the full reward card: the card shows no cross of its own.</summary>
    public override Button? EscapeButton => _collectButton;

    /// <param name="dropList">The prizes that the cinema drew from: a single one gets a background of its own.</param>
    /// <param name="dropType">An item, a currency or a rarity.</param>
    /// <param name="rewardFinalCount">How many.</param>
    public void InitAdReward(IReadOnlyCollection<string> dropList, string dropType, int rewardFinalCount)
    {
        _background.Sprite = dropList.Count == 1 ? "kit/rays" : "kit/glow";
        (_dropType, _rewardFinalCount) = (dropType, rewardFinalCount);
        ShowReward();
    }

    public void InitDailySpinsReward(string rewardType, int rewardCount, ItemIds rewardedItemId)
    {
        _background.Sprite = "kit/glow";
        (_dropType, _rewardFinalCount) = (rewardedItemId != ItemIds.ItemIdNone ? rewardedItemId.ToString() : rewardType, rewardCount);
        ShowReward();
    }

    public void Collect()
    {
        Dismiss();
        var gui = GuiController.Current;
        gui.UpdateAllViewCounters();
        gui.OpenPlayerStorageButtonView.UpdateView();
        gui.GetPanelOnScreen(SettingsGui.PanelDailySpins)?.ResetGameplay();
        GameController.instance?.ActivateSpecialEvent();
    }

    protected override Widget Build() =>
        Dimmed(out var backdrop,
            Column(
                Stack(Icon("kit/glow", 760).Straddling(Anchors.Center).As(out _background), _card),
                Button("AdReward/Collect", Accent.Green, out _collectButton).AtLeast(380, 110).OnClick(Collect)).Spaced(24))
            .Set(_ => backdrop.Clicked += Collect);

    protected override void OnFirstFrame() => PlaySound(audio => audio.RewardViewClip);

    /// <summary>Shows the prize and grants it; an unknown name shows nothing and grants nothing.</summary>
    private void ShowReward()
    {
        if (_dropType.StartsWith("Item", StringComparison.Ordinal))
        {
            _card.ShowValues(targetItemId: SaveText.Enum<ItemIds>(_dropType), isOnlyProperty: true, isHideClose: true);
        }
        else if (_dropType.StartsWith("Curr", StringComparison.Ordinal))
        {
            _card.ShowCurrencyView(SaveText.Enum<CurrenciesIds>(_dropType), _rewardFinalCount);
        }
        else if (Enum.TryParse<ItemRareties>(_dropType, out var rarity) && rarity != ItemRareties.RaretyNone)
        {
            _dropType = SettingsItems.Current.GetRandomItemByRarety(rarity).ToString();
            _card.ShowValues(targetItemId: SaveText.Enum<ItemIds>(_dropType), isOnlyProperty: true, isHideClose: true);
        }
        else
        {
            return;
        }

        StaticVariables.GrantReward(_dropType, _rewardFinalCount, CurrencyAccuralType.Ads);
    }
}
