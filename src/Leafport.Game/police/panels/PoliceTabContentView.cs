namespace Leafport.Game.Police;

/// <summary>
/// A row of the police station: an arrested member of staff, an empty cell of the jail, or a building with more suspicion
/// than it was bought with. Its pay button spends bribes; on one building a poster may stand in for them.
/// </summary>
public sealed class PoliceTabContentView : Flow
{
    private const float PictureSize = 130;
    private const float RowWidth = 1400;

    private readonly PoliceStationPanel _panel;
    private readonly CitizenAvatarView _arrestedCitizenAvatar = new();
    private readonly Image _arrestedBuildingAvatarImage = Icon(null, PictureSize);
    private readonly Image _imageArrestedView = Icon("icons/handcuffs", 56);
    private readonly Label _arrestedTitleText = Strong().LeftAligned();
    private readonly Label _caption = Caption().LeftAligned();
    private readonly ProgressBar _suspitionTotalSliderImage = Bar(Accent.Red, 300, 40);
    // The building's own suspicion, which no bribe takes away, laid over the total: the same red, hatched.
    private readonly ProgressBar _suspitionDefaultSliderImage = Bar(Accent.Red, 300, 40).Hatched().Set(bar => bar.Background = null);
    private readonly Widget _suspitionProgressView;
    private readonly KitButton _bribePayButton;
    private readonly KitButton _videoSkipButton;
    private readonly Widget _grayBg;
    private string _bribeType = nameof(FactoryProductionType.Production028);
    private int _rowNum;

    public PoliceTabContentView(PoliceStationPanel panel) : base(Axes.X)
    {
        _panel = panel;
        (Gap, Width) = (24, RowWidth);
        // A press on the bars says what their two parts are.
        _suspitionProgressView = Pressable("Suspicion", _suspitionTotalSliderImage, _suspitionDefaultSliderImage)
            .OnClick(() => Tell(new Term("Police/OwnSuspicion").Text));
        _grayBg = new Widget { BackgroundColor = Theme.Muted.WithAlpha(0.1f), IsActive = false }.Covering();
        _bribePayButton = Button("Police/Pay", Accent.Green).Small();
        _videoSkipButton = Button("Police/Poster", Accent.Blue).Small().ForVideo();
        this.Holding(_grayBg,
            Stack(_arrestedCitizenAvatar.Sized(PictureSize), _arrestedBuildingAvatarImage,
                _imageArrestedView.At(Anchors.BottomRight, 4, 4)).Sized(PictureSize),
            Column(_arrestedTitleText, _suspitionProgressView.Aligned(Anchors.Left), _caption.Wide(640)).Spaced(6).Aligned(Anchors.Left),
            Spacer(),
            Column(_bribePayButton, _videoSkipButton).Spaced(8).Aligned(Anchors.Right))
            .Padded(new Insets(18, 10));
        _videoSkipButton.IsActive = _imageArrestedView.IsActive = _suspitionProgressView.IsActive = false;
        _bribePayButton.OnAllowedClick(() => TryBribePay(isVideoSkip: false));
        _videoSkipButton.OnAllowedClick(WatchPoster);
    }

    public SettingsBuildings.BuildingsDataStruct? BuildingsData { get; private set; }

    public CitizenId CitizenData { get; private set; } = CitizenId.CitizenIdNone;

    /// <summary>The building is locked by the police.</summary>
    public bool IsArrested { get; private set; }

    public int CountOfBribe => SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount(_bribeType);

    public int Suspicion => BuildingsData is { } building ? SettingsBuildings.Current.GetTotalSuspicion(building.BuildingId) : 0;

    private static SettingsPolice Police => SettingsPolice.Current;

    private int Cost => BuildingsData is null ? Police.CitizenRedeemBribeCost
        : IsArrested ? Police.BuildingRedeemBribeCost : Police.BuildingReduceSuspBribeCost;

    public void InitCitizenView(CitizenId citizen, int rowNum)
    {
        ResetView();
        (_bribeType, CitizenData, BuildingsData, _rowNum) = (nameof(FactoryProductionType.Production029), citizen, null, rowNum);
        Name = citizen == CitizenId.CitizenIdNone ? "EmptyCell" : $"Arrested{citizen}";
        _arrestedCitizenAvatar.IsActive = citizen != CitizenId.CitizenIdNone;
        if (citizen == CitizenId.CitizenIdNone)
        {
            (_caption.Term, _arrestedTitleText.Text) = ("Police/EmptyCell", "");
            (_arrestedBuildingAvatarImage.IsActive, _arrestedBuildingAvatarImage.Sprite) = (true, "icons/jail-cell");
            _bribePayButton.IsActive = false;
            return;
        }

        _arrestedCitizenAvatar.Init(citizen);
        _arrestedTitleText.Text = SettingsCitizens.Current.GetCitizenName(citizen);
        // Some languages say "held" by the citizen's gender.
        var gender = SettingsCitizens.Current.GetCitizenData(citizen).CitizenGenderType;
        (_imageArrestedView.IsActive, _caption.Term) = (true, $"Police/PayOff/{gender}");
        (_bribePayButton.IsActive, _bribePayButton.IsInteractable) = (true, true);
        _bribePayButton.Detail = $"<sprite name=products/{_bribeType}> {Police.CitizenRedeemBribeCost}";
    }

    public void InitBuildingView(SettingsBuildings.BuildingsDataStruct building)
    {
        (_bribeType, BuildingsData, CitizenData) = (nameof(FactoryProductionType.Production028), building, CitizenId.CitizenIdNone);
        Name = building.BuildingId.ToString();
        (_bribePayButton.IsActive, _bribePayButton.IsInteractable) = (true, true);
        _arrestedBuildingAvatarImage.IsActive = true;
        _arrestedBuildingAvatarImage.Sprite = building.HouseAvatarIcon;
        _arrestedTitleText.Term = building.BuildingMainTitle;
        var total = Suspicion;
        IsArrested = total >= SettingsBuildings.LockingSuspicion;
        _suspitionProgressView.IsActive = true;
        _suspitionTotalSliderImage.Show(Math.Min(total, SettingsBuildings.LockingSuspicion), SettingsBuildings.LockingSuspicion);
        _suspitionDefaultSliderImage.Value = (float)building.Suspicious / SettingsBuildings.LockingSuspicion;
        // The figure is written on the upper bar, so the hatched part does not cover it.
        (_suspitionTotalSliderImage.Label.IsActive, _suspitionDefaultSliderImage.Label.Text) = (false, _suspitionTotalSliderImage.Label.Text);
        if (IsArrested)
        {
            (_imageArrestedView.IsActive, _caption.Term) = (true, "Police/PayOffBuilding");
            _arrestedBuildingAvatarImage.IsGreyscale = true;
            _bribePayButton.Detail = $"<sprite name=products/{_bribeType}> {Police.BuildingRedeemBribeCost}";
            return;
        }

        _bribePayButton.Detail = $"<sprite name=products/{_bribeType}> {Police.BuildingReduceSuspBribeCost}";
        var isAtLowest = total <= building.Suspicious;
        _caption.Term = isAtLowest ? "Police/LowestSuspicion" : "Police/ReduceSuspicion";
        _bribePayButton.IsInteractable = !isAtLowest;
    }

    /// <summary>Grey behind every other row, from the first.</summary>
    public void UpdateBgViewByRowNum(int rowNum) => (_rowNum, _grayBg.IsActive) = (rowNum, rowNum % 2 == 0);

    public int RowNum => _rowNum;

    /// <summary>Offers a poster in place of the bribe, while one can be watched.</summary>
    public void InitVideoSkipButton()
    {
        if (_panel.HasShields && AdsListener.Instance?.Rewarded.IsAbleShowAdToReduceSuspicion() == true)
        {
            _videoSkipButton.IsActive = true;
            _bribePayButton.IsInteractable = false;
        }
    }

    public void ResetView()
    {
        _imageArrestedView.IsActive = _videoSkipButton.IsActive = _suspitionProgressView.IsActive = false;
        _arrestedBuildingAvatarImage.IsActive = _arrestedCitizenAvatar.IsActive = false;
        _arrestedBuildingAvatarImage.IsGreyscale = false;
        _caption.Term = default;
        _bribePayButton.IsInteractable = true;
    }

    /// <summary>Pays the bribe, or after a poster nothing, and asks the police to let off what the row stands for.</summary>
    public void TryBribePay(bool isVideoSkip)
    {
        if (!SettingsPolice.TryPayBribe(_bribeType, isVideoSkip ? 0 : Cost))
        {
            Refuse(new Term("DropView/NotEnoughBribes"), this);
            return;
        }

        PlaySound(audio => audio.CashRegisterClip);
        PlaySound(audio => audio.YeaSpeechClip);
        GuiController.Current.OpenGlobalStorageButtonView.UpdateView();
        DoRedeem(isFullBuildingRedeem: false);
    }

    /// <summary>Asks the police to let off what the row stands for: its building, fully or by a step, or its jailed worker.</summary>
    public void DoRedeem(bool isFullBuildingRedeem)
    {
        if (BuildingsData is { } building)
        {
            Police.RedeemBuilding(building.BuildingId, IsArrested, isFullBuildingRedeem, _panel.ListedBuildings);
            // A freed building leaves the list where shields are sold; elsewhere it stays and shows its lowest suspicion. A
            // suspect one let off in full leaves it too.
            IsActive = IsArrested ? !_panel.HasShields : !isFullBuildingRedeem;
            _panel.OnBuildingRedeemed();
        }
        else if (CitizenData != CitizenId.CitizenIdNone)
        {
            Police.RedeemCitizen(CitizenData);
            _panel.OnRedeemed();
            Destroy();
        }
    }

    private void WatchPoster()
    {
        if (AdsListener.Instance?.Rewarded.IsAbleShowAdToReduceSuspicion() != true)
        {
            PlaySound(audio => audio.NegativeActionClip);
            Refuse(new Term("DropView/AdNoAvailable"));
            return;
        }

        PlayClick();
        AdsListener.Instance.WatchRewarded(AnalyticsEventParameterType.ReduceSuspicion, () =>
        {
            if (this.Alive() is not { } row)
            {
                return;
            }

            CachedPrefs.Instance.IncrementBribeAd();
            row.TryBribePay(isVideoSkip: true);
            row._videoSkipButton.IsActive = false;
            row._bribePayButton.IsInteractable = true;
        });
    }
}
