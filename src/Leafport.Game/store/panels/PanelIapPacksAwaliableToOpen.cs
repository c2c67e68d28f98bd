/*
 * Shows the number of unopened packs on a HUD button that opens the pack list. UpdatePacksCount
 * sets number, arrow and visibility together, on the first frame and after each save of the
 * inventory.
 */
namespace Leafport.Game.Store;

/// <summary>Counts the unopened packs, and is gone while there are none.</summary>
public sealed class PanelIapPacksAwaliableToOpen : HudButton
{
    private readonly Label _packsAwaliableToOpenText;
    private readonly Widget _badge;
    private readonly Image _arrow;

    public PanelIapPacksAwaliableToOpen() : base("Packs", "icons/packs")
    {
        _badge = Add(Badge(out _packsAwaliableToOpenText));
        _arrow = Add(Icon("icons/arrow-left", 76).Named("Arrow").Straddling(Anchors.Right, 48).Hidden());
        _arrow.TweenAnchoredPosition(new Vector2(70, 0), 0.5f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever);
        this.OnAllowedClick(() =>
        {
            GuiController.Current.Open(SettingsGui.PanelPacks);
            DisableArrowView();
        });
        // The button deactivates itself at zero packs, so it must hear saves while hidden, or a
        // new pack could not bring it back.
        this.RefreshingOnSave(UpdatePacksCount, [SettingsInappAndPacks.InventoryKey], isHeardWhileHidden: true);
    }

    public void UpdatePacksCount()
    {
        var count = SettingsInappAndPacks.Current.GetPlayerInventoryPacksCount();
        _packsAwaliableToOpenText.Text = Number(count);
        _arrow.IsActive = count >= SettingsInappAndPacks.Current.packsCountToShowArrow;
        IsActive = _badge.IsActive = count > 0 && SettingsGui.PanelPacks.IsBuilt;
    }

    /// <summary>
    /// Lasts only until the next UpdatePacksCount, which shows the arrow again if enough packs are
    /// left.
    /// </summary>
    public void DisableArrowView() => _arrow.IsActive = false;

    protected override void OnFirstFrame() => UpdatePacksCount();
}
