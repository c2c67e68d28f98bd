namespace Leafport.Game.Cultivation;

/// <summary>A flacon of weed or a case of a product, standing by its foot on a shelf place of a room.</summary>
public sealed class CultivationWeedsFlaconController : Node
{
    public const float PictureWidth = 0.29f;

    private readonly SpriteNode _picture = new() { Width = PictureWidth, Pivot = new Vector2(0.5f, 0.05f) };
    private readonly SpriteOutline _flaconOutline = new(Color.White);
    private readonly Widget _arrow = new HintArrow().Straddling(Anchors.Top, 0, 50).Hidden();
    private int _shelfPlaceId;

    public CultivationWeedsFlaconController()
    {
        WeedsCountText = OverlaySmall();
        MoveToMarketButtonHolder = IconButton("icons/warehouse", Accent.Green, 68).Named("Send").Holding(_arrow).Hidden();
        MoveToMarketButtonHolder.OnAllowedClick(InteractKeys.InteractSendProductToMaketButton, SendFlaconsToBuilding);
        this.Holding(
            _picture.Named("Jar").Carrying(_flaconOutline).Carrying(new TapArea(new Rect(-0.13f, 0, 0.26f, PictureWidth), Tap)),
            new Node { LocalPosition = new Vector2(0, -0.045f) }.Holding(Room.Sign(WeedsCountText)),
            // On the jar's shoulder rather than over its lid, so that the first jar's stays clear of the HUD's top row.
            new Node { LocalPosition = new Vector2(0.135f, 0.2f) }.Holding(Room.Sign(MoveToMarketButtonHolder)));
    }

    /// <summary>A flacon's picture as a shelf shows it, with nothing else: only to have it made ahead of the flacon.</summary>
    public static SpriteNode Likeness(Sprite? picture) => new() { Width = PictureWidth, Pivot = new Vector2(0.5f, 0.05f), Sprite = picture };

    public SeedType TargetSeedType { get; private set; }

    public FactoryProductionType TargetProductionType { get; private set; }

    public int FlaconWeedCount { get; private set; }

    public Label WeedsCountText { get; }

    /// <summary>Where the jar stands on the screen.</summary>
    public Rect ScreenArea => _picture.LocalToScreen(_picture.Bounds);

    /// <summary>The button that sends the contents to the warehouse; only a grow house shows it.</summary>
    public Button MoveToMarketButtonHolder { get; }

    private static GameController Game => GameController.Current;

    private static GuiController Gui => GuiController.Current;

    private bool IsChosen => Game.CurrentChoosenFlacon == this;

    private bool HoldsWeed => TargetSeedType != SeedType.SeedTypeNone;

    private string GoodsName => HoldsWeed ? TargetSeedType.ToString() : TargetProductionType.ToString();

    public void Init(SeedType seed, int count, int capacity, int place)
    {
        TargetSeedType = seed;
        Show(SettingsWeedsAndSeeds.Current.GetFlaconIcon(seed), count, capacity, place);
    }

    public void Init(FactoryProductionType product, int count, int capacity, int place)
    {
        TargetProductionType = product;
        Show(SettingsFactories.Current.GetProductionSetup(product)?.IconSprite, count, capacity, place);
    }

    public void EnableArrow() => _arrow.IsActive = true;

    public void DisableArrow() => _arrow.IsActive = false;

    public void Bounce() => _picture.PunchScale(0.2f, 0.4f);

    /// <summary>Selects it and shows its tooltip, or lets go of it when it is selected.</summary>
    public void ChooseFlacon()
    {
        if (!TutorialController.Allows(InteractKeys.InteractInteratcFlaconButton))
        {
            return;
        }

        if (IsChosen)
        {
            Deselect();
            return;
        }

        Game.HideAllOutlines();
        MarkForRemoval();
        _flaconOutline.ChangeOutlineState(true);
        Gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival]);
        ShowTooltip();
        StartRoutine(DeselectWithTooltip());
    }

    /// <summary>Moves as much of the contents to the warehouse as fits there.</summary>
    public void SendFlaconsToBuilding()
    {
        var stores = SettingsStorageAndWarehouse.Current;
        var room = stores.GetStorageCapacity(StorageType.StorageWarehouse) - stores.GetWarehouseFullness();
        _arrow.IsActive = false;
        if (room < 1)
        {
            Refuse(LocalizedMessages.WarehouseIsFull);
            return;
        }

        MoveFlaconsToWarehouse(Math.Min(room, FlaconWeedCount));
        Gui.GetPanelOnScreen(SettingsGui.BuildingIndoorPanel)?.UpdateNpcQuestsMenuList(true);
    }

    /// <summary>Takes units, or all of them, off the open building's saved shelf, and has the shelf drawn again.</summary>
    private void TakeFromShelf(int? count)
    {
        var (id, type) = (Game.CurrentOpenedBuildingId, Game.CurrentOpenedBuildingType);
        var shelf = HoldsWeed ? SettingsWeedsAndSeeds.Current.GetShelf(id, type) : SettingsFactories.Current.GetShelf(id, type);
        shelf.Remove(GoodsName, count ?? FlaconWeedCount, _shelfPlaceId, isAnyPlace: false);
        Game.CurrentOpenedBuilding?.House?.OnShelfChanged();
    }

    /// <summary>What a yes to removing its content does, while it is still the chosen one: the units, or all, leave the shelf.</summary>
    public void RemoveFromShelf(int? count)
    {
        if (Game.CurrentChoosenFlacon != this)
        {
            return;
        }

        TakeFromShelf(count);
        Gui.ClosePanel(SettingsGui.PanelTooltipView);
        Gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival]);
        Game.HideAllOutlines();
        Gui.OpenGlobalStorageButtonView.UpdateView();
        Game.CurrentChoosenFlacon = null;
    }

    // A tooltip must not offer to send a flacon that a harvest has just replaced.
    protected override void OnDisabled()
    {
        if (GameController.instance?.CurrentChoosenFlacon == this && GuiController.instance is not null)
        {
            Deselect();
        }
    }

    private void Show(Sprite? picture, int count, int capacity, int place)
    {
        (Name, _shelfPlaceId, FlaconWeedCount, _picture.Sprite) = ($"Flacon{place}", place, count, picture);
        (WeedsCountText.Text, WeedsCountText.IsActive) = ($"{count}/{capacity}", Game.CurrentOpenedBuildingType != BuildingType.Warehouse);
    }

    private void Tap()
    {
        PlayClick();
        Bounce();
        ChooseFlacon();
    }

    private void MarkForRemoval() => (Game.CurrentChoosenFlacon, Game.FlaconShelfPlaceId) = (this, _shelfPlaceId);

    private void Deselect()
    {
        Game.CurrentChoosenFlacon = null;
        _flaconOutline.ChangeOutlineState(false);
        Gui.ClosePanel(SettingsGui.PanelTooltipView);
    }

    // A tap beside the tooltip closes it without reaching the room.
    private IEnumerator<Wait> DeselectWithTooltip()
    {
        yield return Wait.While(() =>
            Gui.IsPanelOnScreen(SettingsGui.PanelTooltipView) || Gui.IsPanelOnScreen(SettingsGui.ConfirmationPanel));
        if (IsChosen)
        {
            Deselect();
        }
    }

    private void ShowTooltip()
    {
        if (HoldsWeed || TargetProductionType != FactoryProductionType.none)
        {
            var weedTooltip =
                Game.CurrentOpenedBuildingType == BuildingType.Cultivation ? TooltipTypes.TooltipGrowHouseWeed : TooltipTypes.TooltipWeed;
            Gui.Open(SettingsGui.PanelTooltipView)
                .Init(ScreenPosition, HoldsWeed ? weedTooltip : TooltipTypes.TooltipProduction, TargetSeedType, TargetProductionType);
        }
    }

    private void MoveFlaconsToWarehouse(int count)
    {
        PlaySound(audio => audio.MoveToWarehouseClip);
        FlyToWarehouse(count);
        SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount(GoodsName, count);
        MarkForRemoval();
        Game.AskToConfirm(ConfirmationResultState.FlaconDelete, RemoveFromShelf);
        Game.ResultOfConfirmation(true, count < FlaconWeedCount, count);
        TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor16);
    }

    private void FlyToWarehouse(int count)
    {
        const float Seconds = 0.6f;
        var button = Gui.OpenGlobalStorageButtonView;
        var jar = Gui.CanvasOverlay.Add(Icon(_picture.Sprite, PictureWidth * Room.ReferenceUnitsPerMapUnit).Straddling(Anchors.Center));
        jar.ScreenPosition = _picture.LocalToScreen(new Vector2(0, PictureWidth / 2));
        jar.TweenScale(0.6f, Seconds);
        jar.TweenScreenPosition(button.ScreenPosition, Seconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            jar.Destroy();
            button.PunchScale(0.2f, 0.4f);
            DropViewController.Current.CreateDropViewNumericUiHud(button, count);
        });
    }
}
