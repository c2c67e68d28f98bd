/*
 * Lays out a covered card for each reward of the last opened pack. Build calls Covered per reward,
 * which fills _rewards and _clouds; each CloudsController gets this panel, whose RemoveCloud takes
 * it off the list. When the last is gone the take-all button replaces the hint. TakeAll grants
 * nothing: it closes the panel and refreshes the views behind it.
 */
namespace Leafport.Game.Store;

/// <summary>Reveals what the last pack held, a card under each cloud. The player has it all already.</summary>
public sealed class PanelShowPackReward : Panel
{
    private readonly List<PackRewardCard> _rewards = [];
    private readonly List<CloudsController> _clouds = [];
    private KitButton _takeAllButton = null!;
    private Label _hint = null!;

    public override float OpeningPunch => 0;

    public override bool ClosesAtOnce => true;

    public void RemoveCloud(CloudsController cloud)
    {
        // Remove is false for a cloud already gone, so a repeated call can't run the reveal again.
        if (_clouds.Remove(cloud) && _clouds.Count == 0)
        {
            (_takeAllButton.IsActive, _hint.IsActive) = (true, false);
            _rewards.ForEach(card => card.ShowProgressBar());
        }
    }

    protected override Widget Build()
    {
        var packs = SettingsInappAndPacks.Current;
        // Zip pairs types and counts by position and stops at the end of the shorter list.
        return Dimmed(out var backdrop,
                Row(packs.LastOpenedPackRewarsType.Zip(packs.LastOpenedPackRewarsCount, Covered)).Spaced(30),
                Stack(Title("Packs/Reveal").As(out _hint),
                    Button("Packs/TakeAll", Accent.Green, out _takeAllButton).AtLeast(380, 110).Hidden())
                    .Tall(200))
            .Set(_ => backdrop.BackgroundColor = Theme.Dimmer.WithAlpha(0.92f));
    }

    protected override void OnBuilt()
    {
        _takeAllButton.Clicked += TakeAll;

        // A pack that gave nothing has no cloud to lift: it can be taken at once.
        (_takeAllButton.IsActive, _hint.IsActive) = (_clouds.Count == 0, _clouds.Count > 0);
    }

    private Widget Covered(string reward, int count)
    {
        var card = new PackRewardCard(reward, count);
        var rays = Rays(560);
        var cloud = new CloudsController(card, this, rays);
        _rewards.Add(card);
        _clouds.Add(cloud);
        return Stack(rays, card, cloud.Straddling(Anchors.Center)).Named(reward);
    }

    private void TakeAll()
    {
        var gui = GuiController.Current;
        PlaySound(audio => audio.BonusClickClip);
        Dismiss();
        gui.UpdateAllViewCounters();
        gui.SpecialCardsOfferIndicator.UpdateText();
        gui.GetPanelOnScreen(SettingsGui.PanelPacks)?.UpdateCurrencies();
        // The promo waits until the rewards are taken, so it does not appear behind the cards.
        gui.GetPanelOnScreen(SettingsGui.PanelPacks)?.TryToShowPromo();
        GameController.instance?.ActivateSpecialEvent();
    }
}
