namespace Leafport.Game.Progression;

/// <summary>Gran's handbook: one illustrated page for each part of the business.</summary>
public sealed class PanelGuides : Panel
{
    public const int TrainingPage = 7;
    public const int RadioPage = 15;
    public const int PolicePage = 16;

    private const float PictureWidth = 720;

    private SquashButton _nextButton = null!;
    private SquashButton _previousButton = null!;
    private Label _guidesViewText = null!;
    private Label _titleText = null!;
    private Label _adviceText = null!;
    private Widget _pictureHolder = null!;
    private int _currentGuideId;

    public void SetGuideId(int id)
    {
        var guides = SettingsComics.Current.Guides;
        var page = guides[_currentGuideId = id];
        var pageCount = SettingsGui.PanelPoliceStation.IsBuilt ? guides.Count : Math.Max(PolicePage, id + 1);
        _pictureHolder.DestroyChildren();
        _pictureHolder.Add(new ComicPictureView(page, PictureWidth));
        (_titleText.Term, _adviceText.Term, _guidesViewText.Text) = ($"{page.Caption.Key}/Title", page.Caption, $"{id + 1}/{pageCount}");
        (_previousButton.IsInteractable, _nextButton.IsInteractable) = (id > 0, id < pageCount - 1);
    }

    protected override Widget Build() => Dialog("Guides/Title",
        Row(
            Stack().As(out _pictureHolder),
            Column(Heading().Tinted(Theme.Good).LeftAligned().As(out _titleText), Body().LeftAligned().Wide(620).As(out _adviceText)))
            .Spaced(48),
        Row(
            IconButton("icons/arrow-left").Named("Previous").OnClick(() => SetGuideId(_currentGuideId - 1)).As(out _previousButton),
            Heading().Wide(180).As(out _guidesViewText),
            IconButton("icons/arrow-right").Named("Next").OnClick(() => SetGuideId(_currentGuideId + 1)).As(out _nextButton)))
        .InAccent(Accent.Teal);

    protected override void OnBuilt()
    {
        _previousButton.IsRepeatable = _nextButton.IsRepeatable = true;
        SetGuideId(0);
    }
}
