namespace Leafport.Game.Events;

/// <summary>
/// A competition's table: every competitor's place, portrait, name and points, the time left, what is being counted, and the
/// player's own row pinned under the list while it is scrolled out of sight.
/// </summary>
public sealed class PanelCompetitionLeaderBoard : Panel, IFrame
{
    private Button _closeButton = null!;
    private SquashButton _hintButton = null!;
    private Label _timerText = null!;
    private Label _goalText = null!;
    private Flow _recordsHolder = null!;
    private ScrollView _list = null!;
    private CompetitionLeaderBoardRecord _pinnedRecord = null!;
    private CompetitionLeaderBoardRecord? _ownRowInList;
    private CompetitionType _type;

    public static PanelCompetitionLeaderBoard Show(CompetitionType type) =>
        GuiController.Current.Open(SettingsGui.PanelCompetitionLeaderboard).Set(panel => panel.Init(type));

    public void Init(CompetitionType type)
    {
        _type = type;
        UpdatePanel();
    }

    public void UpdatePanel()
    {
        DialogFrame.TitleLabel.Term = PanelCompetition.TitleOf(_type);
        _recordsHolder.DestroyChildren();
        _ownRowInList = null;
        var progress = CompetitionController.instance?.Competitions.GetCompetitionProgress(_type);
        // The HUD button opens the table straight away, so without this line the points would not say what they count.
        _goalText.Text = PanelCompetition.DescriptionOf(_type, progress);
        var records = progress?.CompetitorRecords ?? [];
        foreach (var record in records)
        {
            var row = _recordsHolder.Add(new CompetitionLeaderBoardRecord());
            Fill(row, record);
            if (record.IsMainPlayer)
            {
                _ownRowInList = row;
            }
        }

        if (records.Find(record => record.IsMainPlayer) is { } own)
        {
            Fill(_pinnedRecord, own);
        }

        _pinnedRecord.IsActive = false;
        CancelTimer(nameof(UpdateTimer));
        Every(0, 1, UpdateTimer);
    }

    /// <summary>"Complete" once the time is up.</summary>
    public void UpdateTimer()
    {
        var seconds = (long)(CompetitionController.instance?.GetCompetitionDuration(_type) ?? 0);
        _timerText.Text = seconds <= 0 ? new Term("Competition/Complete").Text : StaticVariables.ConvertNumberToTime2Places(seconds);
    }

    /// <summary>The pinned row shows exactly while the player's row in the list is out of sight.</summary>
    public void SwitchPlayerRecordState()
    {
        if (_ownRowInList is null)
        {
            return;
        }

        var (row, band) = (_ownRowInList.ScreenBounds, _list.ScreenBounds);
        var isInView = row.Center.Y > band.Min.Y && row.Center.Y < band.Max.Y;
        if (_pinnedRecord.IsActive == isInView)
        {
            _pinnedRecord.IsActive = !isInView;
        }
    }

    public void OnFrame() => SwitchPlayerRecordState();

    public void Close() => Dismiss();

    /// <summary>Opens the description over the table; it then offers a way back rather than joining.</summary>
    public void OpenPanelCompetition() => PanelCompetition.Show(_type);

    protected override Widget Build() => Dialog("Competition/Gardener/Title", out _closeButton,
        Row(
            Pill(Icon("icons/clock", 48), Overlay().As(out _timerText).Wide(220)),
            Caption().Named("Goal").As(out _goalText).Wide(640),
            Spacer(),
            IconButton("icons/question", Accent.Blue, 80).Named("Hint").As(out _hintButton)).Spaced(20).Wide(CompetitionLeaderBoardRecord.RowWidth),
        ScrollList(out _recordsHolder).Sized(CompetitionLeaderBoardRecord.RowWidth + 30, 470).As(out _list),
        Stack(new CompetitionLeaderBoardRecord().Named("PinnedRecord").As(out var pinned)).Sized(CompetitionLeaderBoardRecord.RowWidth, 104))
        .InAccent(Accent.Violet).Set(_ => _pinnedRecord = pinned);

    protected override void OnBuilt()
    {
        _closeButton.OnClick(Close);
        _hintButton.OnClick(OpenPanelCompetition);
    }

    protected override void OnClosed() => GuiController.instance?.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();

    private void Fill(CompetitionLeaderBoardRecord row, CompetitorRecord record) => row.Init(Number(record.Position), record.NickName,
        record.AvatarId, Number(record.Rating), record.IsMainPlayer, _type);
}
