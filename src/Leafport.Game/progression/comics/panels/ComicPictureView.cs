/*
 * Turns a ComicPicture into widgets: actors are placed in the stage's own units, then the whole
 * stage is scaled to the width asked for and framed. Captioned sets the same view on a card above
 * its text.
 */
namespace Leafport.Game.Progression;

/// <summary>A staged picture in its ink frame.</summary>
internal sealed class ComicPictureView : Widget
{
    private const float SpeechWidth = 330;
    private const float CaptionHeight = 150;

    public static readonly Sprite Frame = "comics/frame";

    public ComicPictureView(ComicPicture picture, float width) : base(picture.Id)
    {
        // Width alone sets the scale: 540 gives 540 / 600 = 0.9, and so a height of 405.
        var (size, scale) = (ComicPicture.StageSize, width / ComicPicture.StageSize.X);
        // With the pivot at the bottom middle, a negative X scale mirrors an actor on its spot.
        var stage = Stack(picture.Cast.Select(actor => Act(actor).Straddling(Anchors.BottomLeft, actor.At.X, actor.At.Y)
            .Set(widget => (widget.Pivot, widget.Scale) = (Anchors.Bottom, new Vector2(actor.IsFlipped ? -1 : 1, 1)))));
        this.Sized(width, size.Y * scale).Holding(
            stage.On(picture.Backdrop).Sized(size.X, size.Y).Scaled(scale).Straddling(Anchors.Center)
                .Set(clip => clip.ClipsChildren = true),
            new Widget().On(Frame).Covering(-6));
    }

    /// <summary>The picture on a card, with its words underneath.</summary>
    public static Widget Captioned(ComicPicture picture, float width) =>
        Card(new ComicPictureView(picture, width), Body(picture.Caption).Sized(width, CaptionHeight)).Spaced(12).Padded(24);

    /// <summary>
    /// Order decides: words win over a citizen, a citizen over Art, and Building counts only where
    /// Art is null.
    /// </summary>
    private static Widget Act(ComicActor actor) => actor switch
    {
        { Says.IsEmpty: false } => Bubble(Strong(actor.Says).Wrapping().AtMost(SpeechWidth)),
        { Citizen: not CitizenId.CitizenIdNone } => Figure(actor),
        _ => new Image(actor.Art ?? BuildingLooks.PictureOf(actor.Building, actor.Stage).Sprite).Tall(actor.Height),
    };

    private static RigView Figure(ComicActor actor)
    {
        var figure = new RigView(CitizenLooks.Rig, CitizenPictures.FullBodyFraming);
        figure.Skeleton.Skin = CitizenLooks.Dress(CitizenLooks.Current.LookOf(actor.Citizen));
        figure.Skeleton.Loop(actor.Pose.ToString());
        return figure.Sized(actor.Height * figure.Framing.Width / figure.Framing.Height, actor.Height);
    }
}
