namespace Leafport.Game.Core;

/// <summary>Shows what the staff sold and grew while the player was away.</summary>
public sealed class PanelOfflineActivity : Panel
{
    private const int StrainsPerRow = 7;
    private const float RowSeconds = 0.2f;
    private const float CloseButtonSeconds = 0.7f;

    private readonly OfflineActivityHolder _summary = OfflineActivityHolder.Current;
    private Grid _growedSeedsHolder = null!;
    private KitButton _closeButtonView = null!;

    // Its one button, once it has come up, as a prize card's collect button is.
    public override Button? EscapeButton => _closeButtonView;

    /// <summary>Opens the summary if there is one worth showing; an empty one is simply ended.</summary>
    public static PanelOfflineActivity? TryShow()
    {
        if (OfflineActivityHolder.instance is { IsEmpty: false, Node.IsDoomed: false })
        {
            return GuiController.Current.Open(SettingsGui.PanelOfflineActivity);
        }

        OfflineActivityHolder.instance?.Remove();
        return null;
    }

    protected override Widget Build()
    {
        var strains = _summary.GrowedSeeds.Count;
        var (columns, rows) = (Math.Clamp(strains, 1, StrainsPerRow), (strains + StrainsPerRow - 1) / StrainsPerRow);
        var takings = $"<sprite name={LocalMoney.Currency}>{StaticVariables.FormattedCurrencyString(_summary.OfflineMarketSellingsValue)}";
        return Dialog("Offline/Title", out _,
            Body().Showing(new Term("Offline/Away").With(Duration(_summary.OfflineElapsedTimeValue))),
            Row(
                Well(Strong("Offline/Earned"), Stack(Icon("icons/store", 140)).Growing(), Heading().Showing(takings).Named("Takings"))
                    .Spaced(10).AtLeast(400).Stretched(Axes.Y),
                strains == 0 ? null : Well(
                    Strong("Offline/Grown"),
                    // Growing, the picture and the grid take the spare height, which keeps both headers level at the top.
                    Grid(columns).AtLeast(Span(columns), Span(rows)).Growing().As(out _growedSeedsHolder)).Spaced(10).AtLeast(400)
                    .Stretched(Axes.Y)),
            Stack(Button("Offline/Collect", Accent.Green, out _closeButtonView).Hidden()).Tall(110)).WithoutClose();

        static float Span(int cells) => cells * (offlineCultivationSeedView.Side + Theme.Gap) - Theme.Gap;
    }

    protected override void OnFirstFrame() => StartRoutine(Reveal());

    // Closed by something else, such as the camera, the summary must still end: the waiting customers come in only then.
    protected override void OnDestroyed()
    {
        if (!World.Current.Scenes.IsUnloading)
        {
            _summary.Remove();
        }
    }

    private IEnumerator<Wait> Reveal()
    {
        PlaySound(audio => audio.ComeBackWinClip);
        foreach (var strain in _summary.GrowedSeeds)
        {
            _growedSeedsHolder.Add(new offlineCultivationSeedView(strain.TargetSeedType, strain.Count));
            yield return Wait.Seconds(RowSeconds);
        }

        yield return Wait.Seconds(CloseButtonSeconds);
        _closeButtonView.IsActive = true;
        _closeButtonView.Clicked += Close;
    }

    private void Close()
    {
        PlaySound(audio => audio.BonusClickClip);
        Dismiss();
    }
}
