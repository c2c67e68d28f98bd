namespace Leafport.Game.Factories;

/// <summary>One workplace in its room: the machine, and the sign over it that tells how it is doing.</summary>
internal sealed class FactoryProductionProgressView
{
    private const float MachineWidth = 0.94f;
    private const int PuffsCount = 3;
    private const float PuffSeconds = 1.8f;

    // The steam rises off the machine's shoulder and is gone before it reaches the sign's foot, where, half behind the sign, a
    // puff read as a faint speech bubble.
    private const float PuffWidth = 0.16f;
    private const float PuffRise = 0.14f;
    private const float PuffDrift = 0.12f;

    private readonly FactoryHouseController _house;
    private readonly FactoryPlaceData _place;
    private readonly SpriteNode _machine;
    private readonly SpriteNode _chains;
    private readonly Node _inProgressFx;
    private readonly Image _icon = Icon(size: 96);
    private readonly Label _statusText = Strong().Wrapping().Wide(200);
    private readonly ProgressBar _progress = Bar(Accent.Green, 200);
    private readonly Image _readyIconView = Icon("icons/check", 68).Straddling(Anchors.TopRight, -8, -8).Named("Ready");

    // While the next run is still under way, the machine itself shows what waits to be collected and how many runs of it,
    // rather than the sign ticking a job that is not done. On the machine, as the sign's corner would sit under the HUD's top
    // row, where it read as one of its buttons.
    private readonly Image _waitingIcon = Icon(size: 44);
    private readonly Label _waitingText = OverlaySmall();
    private readonly Widget _waitingView;
    private readonly Image _upgradeView = Icon(size: 60).Straddling(Anchors.TopLeft, 8, -8);

    public FactoryProductionProgressView(FactoryHouseController house, FactoryPlaceData place, Room room)
    {
        var (id, x) = (place.Workplace.Id, FactoryRoom.MachineX(place.Workplace.Id));
        (_house, _place) = (house, place);
        _waitingView = Row(_waitingIcon, _waitingText).Spaced(2).On(new Sprite("kit/pill").In(Accent.Green)).Padded(10, 2)
            .At(Anchors.Top, 0, -70).Named("Waiting");
        _machine = room.Stand(place.Workplace.Terminal.TerminalIcon, x, FactoryRoom.MachineLine, MachineWidth);

        // A hair in front of the machine, so that they are drawn over it.
        _chains = room.Stand("interiors/factory/chained", x, FactoryRoom.MachineLine - 0.002f, MachineWidth).Hidden();
        _inProgressFx = room.Point(x + 0.26f, FactoryRoom.MachineLine + 0.68f).Hidden();
        var sign = Pressable($"Workplace{id}", Bubble(Row(_icon, _statusText, _progress).Spaced(10)), _readyIconView, _upgradeView);
        var body = new Button($"Machine{id}").Sized(320, 380).Holding(_waitingView);
        sign.Clicked += Interact;
        body.Clicked += Interact;
        room.Point(x, 0.66f).Add(Room.Sign(sign));
        room.Point(x + 0.04f, FactoryRoom.MachineLine + 0.46f).Add(Room.Sign(body));
    }

    private Workplace Workplace => _place.Workplace;

    /// <summary>The player level that the building's upgrade to this workplace needs.</summary>
    private int NeededLevel =>
        SettingsBuildings.Current.GetBuildingUpgradeLevelsData(Workplace.BuildingId)?.ElementAtOrDefault(Workplace.Id) ?? 0;

    private bool IsNextToOpen =>
        Workplace.Id == _house.Building.BuildingUpgradeLevel && SettingsPlayer.Current.GetPlayerLevel() >= NeededLevel;

    public void UpdateView()
    {
        var isUsable = Workplace.IsUsable;
        var upgrade = isUsable ? Workplace.UpgradeSecondsLeft : null;
        var waiting = isUsable ? _place.ProductionLineProgress.Count(slot => slot.IsReady) : 0;

        // A closed workplace shows its own machine, in grey and chained up, so that the player sees what opening it brings.
        (_machine.IsGreyscale, _chains.IsActive) = (!isUsable, !isUsable);
        (_readyIconView.IsActive, _waitingView.IsActive) = (waiting > 0 && !_place.Head.IsRun, waiting > 0 && _place.Head.IsRun);
        if (_waitingView.IsActive)
        {
            _waitingIcon.Sprite = SettingsFactories.Current[_place.ProductionLineProgress.First(slot => slot.IsReady).Product].IconSprite;
            _waitingText.Text = $"x{waiting}";
        }

        (_upgradeView.IsActive, _upgradeView.Sprite) = (upgrade is not null, upgrade > 0 ? "icons/hammer" : "icons/upgrade");
        ShowSteam(_place.Head.IsRun);
        if (isUsable)
        {
            ShowQueue();
        }
        else
        {
            ShowClosed();
        }
    }

    private void ShowQueue()
    {
        if (_place.InProgressProductionSetup is { } product)
        {
            ShowTimer(product.IconSprite, _place.ProductionTimeLeft, product.BaseCraftDuration);
        }
        else if (_place.ProductionLineProgress.FirstOrDefault(slot => slot.IsReady) is { IsReady: true } ready)
        {
            Show(SettingsFactories.Current[ready.Product].IconSprite,
                new Term(_place.Head.IsReady ? "Factory/Full" : "Factory/Ready").Text);
        }
        else
        {
            Show("icons/plus", new Term("Factory/Idle").Text);
        }
    }

    private void ShowClosed()
    {
        if (!IsNextToOpen)
        {
            Show("icons/lock", SettingsPlayer.Current.GetPlayerLevel() < NeededLevel
                ? new Term("Factory/OpensAtLevel").WithLevel(NeededLevel)
                : new Term("Factory/Locked").Text);
        }
        else if (_house.Building.StepInProgress() is not var (secondsLeft, duration))
        {
            Show("icons/upgrade", new Term("Factory/Unlock").Text);
        }
        else if (secondsLeft >= 1)
        {
            ShowTimer("icons/hammer", secondsLeft, duration);
        }
        else
        {
            Show("icons/hammer", new Term("Factory/Ready").Text);
        }
    }

    private void Show(Sprite icon, string status) =>
        (_icon.Sprite, _statusText.Text, _statusText.IsActive, _progress.IsActive) = (icon, status, true, false);

    private void ShowTimer(Sprite icon, int secondsLeft, int duration)
    {
        (_icon.Sprite, _statusText.IsActive, _progress.IsActive) = (icon, false, true);
        _progress.ShowTime(secondsLeft, duration);
    }

    private void ShowSteam(bool isShown)
    {
        _inProgressFx.IsActive = isShown;
        while (isShown && _inProgressFx.Children.Count < PuffsCount)
        {
            var phase = (float)_inProgressFx.Children.Count / PuffsCount;
            var puff = _inProgressFx.Add(new SpriteNode("interiors/factory/steam") { Width = PuffWidth, Layer = MapLayers.RoomStanding });
            puff.Animate(PuffSeconds, progress =>
            {
                var age = (progress + phase) % 1;
                (puff.LocalPosition, puff.Alpha) = (new Vector2(age * age * PuffDrift, age * PuffRise), MathF.Sin(age * MathF.PI));
            }).SetEase(Ease.Linear).SetLoops(Tween.Forever, false);
        }
    }

    private void Interact()
    {
        if (!TutorialController.AllowsFreePlay)
        {
            return;
        }

        if (Workplace.IsUsable)
        {
            PlaySound(audio => audio.BeerFactoryClip);
            _house.OpenFactoryProductionView(Workplace.Id);
            return;
        }

        PlayClick();
        GuiController.Current.OpenBuildingInfo();
        if (IsNextToOpen)
        {
            GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.ShowUpgradesView();
        }
    }
}
