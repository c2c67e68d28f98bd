namespace Leafport.Game.Progression;

/// <summary>Gran's handbook: one illustrated page for each part of the business.</summary>
public sealed class PanelGuides : Panel
{
    public const int TrainingPage = 7;
    public const int LaboratoryPage = 12;
    public const int TripsPage = 14;
    public const int RadioPage = 15;
    public const int PolicePage = 16;

    private const float PictureWidth = 720;

    private SquashButton _nextButton = null!;
    private SquashButton _previousButton = null!;
    private Label _guidesViewText = null!;
    private Label _titleText = null!;
    private Label _adviceText = null!;
    private Widget _pictureHolder = null!;
    private List<int> _pages = [];
    private int _place;

    /// <summary>The pages about what can be played.</summary>
    public static List<int> OpenPages => [.. Enumerable.Range(0, SettingsComics.Current.Guides.Count).Where(IsOpen)];

    /// <summary>The drawings of the page that the handbook opens at: its comic's backdrop and frame.</summary>
    public static IEnumerable<Sprite> FirstPagePictures() => OpenPages is [var first, ..]
        ? [SettingsComics.Current.Guides[first].Backdrop, ComicPictureView.Frame]
        : [];

    /// <summary>Turns to that page; one about a feature that is not open yet turns to the first, as the handbook tells no tales.</summary>
    public void SetGuideId(int id)
    {
        _pages = OpenPages;
        _place = Math.Max(0, _pages.IndexOf(id));
        var page = SettingsComics.Current.Guides[_pages[_place]];
        _pictureHolder.DestroyChildren();
        _pictureHolder.Add(new ComicPictureView(page, PictureWidth));
        (_titleText.Term, _adviceText.Term) = ($"{page.Caption.Key}/Title", page.Caption);
        _guidesViewText.Text = $"{_place + 1}/{_pages.Count}";
        (_previousButton.IsInteractable, _nextButton.IsInteractable) = (_place > 0, _place < _pages.Count - 1);
    }

    protected override Widget Build() => Dialog("Guides/Title",
        Row(
            Stack().As(out _pictureHolder),
            Column(Heading().Tinted(Theme.Good).LeftAligned().As(out _titleText), Body().LeftAligned().Wide(620).As(out _adviceText)))
            .Spaced(48),
        Row(
            IconButton("icons/arrow-left").Named("Previous").OnClick(() => Leaf(-1)).As(out _previousButton),
            Heading().Wide(180).As(out _guidesViewText),
            IconButton("icons/arrow-right").Named("Next").OnClick(() => Leaf(1)).As(out _nextButton)))
        .InAccent(Accent.Teal);

    protected override void OnBuilt()
    {
        _previousButton.IsRepeatable = _nextButton.IsRepeatable = true;
        SetGuideId(0);
    }

    private static bool IsOpen(int page) => page switch
    {
        LaboratoryPage => SettingsGui.PanelLaboratoryResearch.IsBuilt,
        TripsPage => SettingsGui.PanelMissions.IsBuilt,
        PolicePage => SettingsGui.PanelPoliceStation.IsBuilt,
        _ => true,
    };

    private void Leaf(int pages) => SetGuideId(_pages[_place + pages]);
}
