namespace Leafport.Game.Laboratory;

/// <summary>A research has gone up a level: its tile, with the new level cell filled, in the light.</summary>
public sealed class PanelLaboratoryResearchUpgradeComplete : Panel
{
    private Button _closeBgButton = null!;
    private Widget _tileHolder = null!;
    private Label _bonusText = null!;

    /// <summary>Sends away the laboratory's notice of the finished research and shows it off.</summary>
    public static void Celebrate(LabResearchTypeId researchTypeId)
    {
        LaboratoryHouseController.RemoveNotice(BottomScreenNotificationTypes.ResearchCompleted);

        GuiController.Current.Open(SettingsGui.PanelLaboratoryResearchUpgradeComplete).Init(researchTypeId);
    }

    public void Init(LabResearchTypeId targetResearchTypeId)
    {
        var tile = new LaboratoryResearchTypeView(targetResearchTypeId, isShowNotification: false, isPressable: false);
        _tileHolder.Holding(tile);
        tile.UpdateView();
        _bonusText.Text = ResearchStatus.Of(targetResearchTypeId) is { } status ? BonusText(status) : "";
        Confetti.Burst(_tileHolder.ScreenPosition);
        if (tile.HoldBackNewestLevel() is { } cell)
        {
            // The flask that paid for the level flies into its cell, and the cell fills as it lands.
            DropViewController.Current.CreateFlyingIcon(_bonusText.ScreenPosition, cell.ScreenPosition, 1, nameof(CurrenciesIds.Currency06),
                () => tile.Alive()?.FillNewestLevel());
        }
    }

    public static string BonusText(ResearchStatus status) =>
        new Term($"Research/Bonus/{status.Setup.ResearchBoosterType}").With(Bonus(status.Bonus));

    public static string Bonus(float value) => $"+{Percent(value)}";

    protected override Widget Build() => Dimmed(out _closeBgButton, Column(
        Banner("Research/Completed"),
        Stack(Rays(760), Stack().As(out _tileHolder)).Sized(420),
        Pill(Overlay().As(out _bonusText)),
        Celebration.GotItButton()).Spaced(24).Straddling(Anchors.Center));

    protected override void OnBuilt()
    {
        _closeBgButton.Clicked += Close;
        GetInChildren<KitButton>()!.Clicked += Close;
        PlaySound(audio => audio.RewardViewClip);
    }

    private void Close()
    {
        PlayClick();
        Dismiss();
        GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
    }
}
