namespace Leafport.Game.Progression;

/// <summary>Explains a new feature in a few pictured steps.</summary>
public sealed class LevelUpGuideView : Widget
{
    public LevelUpGuideView(LevelUpNotificationData guideToShow) : base(nameof(LevelUpGuideView))
    {
        var steps = guideToShow.Pictures.Zip(guideToShow.Steps,
            (picture, text) => Card(Icon(picture, 180), Body(text).Wide(330)).Justified(0).Stretched(Axes.Y));
        this.Covering().Add(new DialogFrame(guideToShow.Title, [Row(steps), Celebration.GotItButton().As(out var gotIt)])
            .InAccent(Accent.Blue).WithoutClose());
        gotIt.Clicked += Close;
    }

    protected override void OnCreated() => this.Punch();

    private void Close()
    {
        PlaySound(audio => audio.BonusClickClip);
        Destroy();
    }
}
