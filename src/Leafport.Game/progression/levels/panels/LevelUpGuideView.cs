namespace Leafport.Game.Progression;

/// <summary>Explains a new feature in a few pictured steps.</summary>
public sealed class LevelUpGuideView : Widget
{
    private readonly DialogFrame _frame;
    private Panel? _owner;

    public LevelUpGuideView(LevelUpNotificationData guideToShow) : base(nameof(LevelUpGuideView))
    {
        var steps = guideToShow.Pictures.Zip(guideToShow.Steps,
            (picture, text) => Card(Icon(picture, 180), Body(text).Wide(330)).Justified(0).Stretched(Axes.Y));
        _frame = this.Covering().Add(new DialogFrame(guideToShow.Title, [Row(steps), Celebration.GotItButton().As(out var gotIt)])
            .InAccent(Accent.Blue).WithoutClose());
        gotIt.Clicked += Close;
    }

    protected override void OnCreated()
    {
        this.Punch();

        // The panel of the level's news has no card of its own: the HUD and the markers on the map give way to this one.
        _owner = GetInParents<Panel>();
        _owner?.AddInnerCard(_frame);
    }

    protected override void OnDestroyed() => _owner?.RemoveInnerCard(_frame);

    private void Close()
    {
        PlaySound(audio => audio.BonusClickClip);
        Destroy();
    }
}
