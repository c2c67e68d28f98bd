/*
 * Shows the packs that the player holds and runs the opening of one of them.
 * ShowPlayerAvailablePacks rebuilds the row from SettingsInappAndPacks. A dragged pack gets its
 * picture from Lift and goes back through DropPack, which starts the OpenPack routine: fly to the
 * stand, then compensate, refuse or open, then destroy the picture and rebuild the row.
 * IsCanDragPack is false while that routine runs. TryToShowPromo builds on _lastOpenedPack, which
 * only a completed opening sets.
 */
namespace Leafport.Game.Store;

/// <summary>The list of packs and the stand on which one is opened at a time.</summary>
public sealed class PanelOpenPacks : Flow
{
    /// <summary>
    /// Side of a lifted pack; the ghost on the stand is drawn at 0.8 of it, 208.
    /// </summary>
    private const float PackSize = 260;
    private const float SettleSeconds = 0.3f;
    private const float OpeningSeconds = 1.5f;
    private const float RestSeconds = 1;

    private readonly Widget _packsPutHolder;
    private readonly Flow _packsHolder;
    private readonly Label _hint;
    private readonly Image _ghostPack;
    private readonly KitButton _sortButton;
    private readonly KitButton _buyMoreButton;
    private IapPackIds _lastOpenedPack = IapPackIds.IapPackIdNone;

    public PanelOpenPacks() : base(Axes.Y)
    {
        this.Spaced(12).Holding(
            Stack(Rays(420), Icon("packs/stand").Sized(400, 120).At(Anchors.Bottom),
                    // A faint pack on the stand, until a real one lands there, shows where to drop it.
                    Icon($"packs/{IapPackIds.IapPackId01}", PackSize * 0.8f).Set(ghost => (ghost.Alpha, ghost.IsGreyscale) = (0.25f, true))
                        .At(Anchors.Bottom, 0, 70).As(out _ghostPack))
                .Sized(420, 330).Named("Stand").As(out _packsPutHolder),
            Row(Strong().As(out _hint).LeftAligned().Growing(), Button("Packs/Sort", Accent.Blue, out _sortButton).Small().OnClick(Sort),
                    Button("Packs/BuyMore", Accent.Green, out _buyMoreButton).Small().OnClick(BuyMore)
                        .Set(buy => buy.IsActive = !StaticVariables.IsFeaturesDisabled() && SettingsGui.PanelIapStore.IsBuilt))
                .Stretched(Axes.X).Tall(72),
            ScrollRow(out _packsHolder).Sized(1330, 300));
    }

    /// <summary>False while a pack is being opened; the store waits for it too, and greys its button meanwhile.</summary>
    public bool IsCanDragPack
    {
        get;
        // The setter also greys the buy button. The initial true goes straight to the backing
        // field without running this setter, which matters because _buyMoreButton is still null at
        // that point.
        private set => field = _buyMoreButton.IsInteractable = value;
    } = true;

    private static SettingsInappAndPacks Packs => SettingsInappAndPacks.Current;

    public void ShowPlayerAvailablePacks()
    {
        // IapPackId05 is left out of the row and out of the counts below, so holding that pack
        // alone still shows the empty hint.
        var held = Packs.GetHeldPacks().FindAll(entry => entry.Pack != IapPackIds.IapPackId05);
        // The present order has to be read before ClearList takes the buttons away, or the rebuilt
        // row would lose it.
        var order = _packsHolder.Children.Select(button => button.Name).ToList();
        ClearList();
        // Undoes the centring that a promo offer may have left behind.
        _packsHolder.Justify = 0;
        _packsHolder.Holding(held
            .OrderBy(entry => (uint)order.IndexOf(entry.Pack.ToString()))
            .Select(entry => new OpenPackButtonController(this, entry.Pack, entry.Count)));
        // At the top level no new level will bring one.
        _hint.Term = held.Count > 0 ? "Packs/DragHint" : SettingsPlayer.Current.IsAtTopLevel() ? "Packs/EmptyAtTop" : "Packs/Empty";
        _sortButton.IsActive = held.Count > 1;
        _ghostPack.IsActive = true;
    }

    /// <summary>Now and then, once the list has run empty, a pack like the last one at a discount.</summary>
    public void TryToShowPromo()
    {
        // The roll must not exceed the chance, and one pack button in the row is enough to stop
        // the offer.
        if (Rng.Range(0, 101) > Packs.PromoChanceToAppear || _packsHolder.Children.Any(child => child is OpenPackButtonController))
        {
            return;
        }

        // After pack 01 or 02 the offer is drawn from 03, 04 and 06; otherwise the last pack
        // itself is offered. Last opened 02 with a draw of 04 leads to the CharacterPacks tab.
        // With nothing opened yet the tab is None and no offer appears.
        var pack = _lastOpenedPack is IapPackIds.IapPackId01 or IapPackIds.IapPackId02
            ? Rng.Pick([IapPackIds.IapPackId03, IapPackIds.IapPackId04, IapPackIds.IapPackId06])
            : _lastOpenedPack;
        var tab = pack switch
        {
            IapPackIds.IapPackId03 => InAppStoreTab.PremiumPacks,
            IapPackIds.IapPackId04 => InAppStoreTab.CharacterPacks,
            IapPackIds.IapPackId06 => InAppStoreTab.LuxPacks,
            _ => InAppStoreTab.None,
        };
        if (tab != InAppStoreTab.None)
        {
            // A lone offer stands in the middle of the row, not at the head of an empty list.
            _packsHolder.Add(new OpenPacksPromoOption(pack, tab, InAppStoreOptionId.Option001));
            _packsHolder.Justify = 0.5f;
            _hint.Term = "Packs/PromoHint";
        }
    }

    /// <summary>A picture of the pack, free to move about above the list.</summary>
    internal Image Lift(IapPackIds pack, Vector2 screenPosition)
    {
        var view = Add(Icon($"packs/{pack}", PackSize).Straddling(Anchors.Center));
        view.ScreenPosition = screenPosition;
        return view;
    }

    /// <summary>Flies a lifted pack to the stand and opens it there.</summary>
    internal void DropPack(IapPackIds pack, Image view) => StartRoutine(OpenPack(pack, view));

    protected override void OnCreated() => ShowPlayerAvailablePacks();

    private static bool NeedsRoomForItem(IapPackIds pack) => pack is IapPackIds.IapPackId02 or IapPackIds.IapPackId03;

    private static void GiveNoAvailableSpecialReward()
    {
        // The payment depends on the removal, so a pack that could not be taken away earns
        // nothing. Half the tab's unit price is given: 50 for 25. A missing tab counts as a price
        // of 0.
        if (Packs.RemovePackFromPlayer(IapPackIds.IapPackId04))
        {
            var price = Packs.GetStoreTab(InAppStoreTab.CharacterPacks)?.PricePerUnit ?? 0;
            PanelRewardView.Give(nameof(CurrenciesIds.Currency01), price / 2, CurrencyAccuralType.IapPack);
            Tell(LocalizedMessages.NoAvailableSpecial.Text);
        }
    }

    private IEnumerator<Wait> OpenPack(IapPackIds pack, Image view)
    {
        (IsCanDragPack, _ghostPack.IsActive) = (false, false);
        // Nothing is decided before the picture has landed, so the checks below see the state at
        // that moment.
        yield return Wait.For(view.TweenScreenPosition(_packsPutHolder.ScreenPosition + new Vector2(0, 40), SettleSeconds));

        var isOpened = false;
        if (pack == IapPackIds.IapPackId04 && SettingsCitizens.Current.GetAvailableSpecialCitizenIdsToReward().Count == 0)
        {
            // No special citizen is left to give, so the pack is exchanged for currency instead of
            // being opened.
            GiveNoAvailableSpecialReward();
        }
        else if (NeedsRoomForItem(pack) && !SettingsStorageAndWarehouse.Current.IsCanAddItemToStorage(StorageType.StorageStorage, 1))
        {
            // The pack is not removed here, so the rebuilt row below shows it again once the
            // player has made room.
            GuiController.Current.ShowPanel(SettingsGui.StoragePanel);
            Refuse(LocalizedMessages.NotEnoughSpace);
        }
        else
        {
            PlaySound(audio => audio.OpenPackClip);
            // The rocking loops forever and can't be waited for; the growth below sets the length
            // of the opening.
            view.Rotated(-6).TweenRotation(6, 0.08f).SetLoops(Tween.Forever);
            yield return Wait.For(view.TweenScale(1.35f, OpeningSeconds));

            Confetti.Burst(view.ScreenPosition);
            // The pack must be opened before the reward panel is, since that panel builds its
            // cards from the LastOpenedPack lists.
            Packs.OpenPack(pack, out _);
            (isOpened, _lastOpenedPack) = (true, pack);
            if (Packs.LastOpenedPackRewarsType.Count > 0)
            {
                GuiController.Current.Open(SettingsGui.PanelShowPackReward);
            }
        }

        view.Hidden().Destroy();
        // Runs in the same step as the opening of the reward panel, so the row is already rebuilt
        // when that panel later asks for a promo.
        ShowPlayerAvailablePacks();
        GuiController.Current.PanelIapPacksAwaliable.UpdatePacksCount();
        // Only a real opening is followed by a pause; a refused or exchanged pack frees the row
        // without one.
        yield return Wait.Seconds(isOpened ? RestSeconds : 0);
        IsCanDragPack = true;
    }

    private void ClearList()
    {
        // Works on a copy, because destroying a button may change Children during the loop. Promo
        // offers are cleared too.
        foreach (var button in _packsHolder.Children.ToList())
        {
            button.Hidden().Destroy();
        }
    }

    private void BuyMore()
    {
        // Leaving for the store in the middle of an opening would close the panels under the
        // running routine.
        if (!IsCanDragPack)
        {
            return;
        }

        GuiController.Current.CloseAllOpenedPanels();
        BasePanelInAppStore.ShowPanel(false);
        // The store has to be shown first, as only a panel on screen can be found and scrolled.
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelIapStore)?.ScrollTo(InAppStoreTab.PremiumPacks);
    }

    /// <summary>
    /// Acts on one button per click and passes over inactive ones; with none active it does
    /// nothing. The rebuild takes over whatever order the children are in.
    /// </summary>
    private void Sort() => _packsHolder.Children.FirstOrDefault(button => button.IsActive)?.BringToFront();
}
