namespace Leafport.Game.Staff;

/// <summary>One <see cref="RichCard"/> on the dimmed screen.</summary>
public sealed class PanelCardRichView : Panel
{
    public RichCard Card { get; } = new();

    // The card has no dialog of its own, so Escape would otherwise leave it over everything.
    public override Button? EscapeButton => Card.CloseButton;

    /// <inheritdoc cref="RichCard.ShowValues"/>
    public void ShowValues(SeedType targetSeedType = default, ItemIds targetItemId = default, int starsCount = 0,
        StorageItemController? itemFromStore = null, bool isOnlyProperty = false, CitizenId targetCitizenId = default,
        bool isHideClose = false, bool isHideSpecialCitizenBuyView = false, bool isMergeItem = false,
        bool isHideCharacterCardsCount = false) =>
        Card.ShowValues(targetSeedType, targetItemId, starsCount, itemFromStore, isOnlyProperty, targetCitizenId, isHideClose,
            isHideSpecialCitizenBuyView, isMergeItem, isHideCharacterCardsCount);

    public void HidePremiumBuy() => Card.HidePremiumBuy();

    public void UpdateHireCostColor() => Card.UpdateHireCostColor();

    protected override void AddContentAreas(List<Rect> areas) => areas.Add(Card.ScreenReach);

    // The card moves down, as far as there is room, for its top to clear the counters.
    protected override void ArrangeContent(Rect area)
    {
        Card.AnchoredPosition = default;
        base.ArrangeContent(area);
        var (reach, centre) = (Card.ScreenReach, Card.ScreenBounds.Center);
        var (top, middle, bottom) = (ToLocal(reach.Max).Y, ToLocal(centre).Y, ToLocal(reach.Min).Y);
        var (_, down) = DialogFrame.ClearOfCounters(area, middle, top - middle, middle - bottom, leastScale: 1);
        Card.AnchoredPosition = new Vector2(0, -down);
    }

    protected override Widget Build() => Dimmed(out var backdrop, Card.Scaled(1.1f)).Set(_ => backdrop.Clicked += Card.Close);

    protected override void OnBuilt() => this.RefreshingOnSave(UpdateHireCostColor);
}
