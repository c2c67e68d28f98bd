namespace Leafport.Game.Store;

/// <summary>The cloud over a reward, in the colour of its rarity. It lifts when tapped, or soon by itself.</summary>
public sealed class CloudsController : Button
{
    private const float PatienceSeconds = 3;
    private const float LiftSeconds = 0.5f;

    private readonly PackRewardCard _card;
    private readonly PanelShowPackReward _panel;
    private readonly Image _picture;
    private readonly Widget _glow;

    /// <param name="card">What it hides.</param>
    /// <param name="panel">The panel that counts the clouds.</param>
    /// <param name="glow">What shines behind the card once it is uncovered.</param>
    public CloudsController(PackRewardCard card, PanelShowPackReward panel, Widget glow) : base("Cloud")
    {
        (_card, _panel, _glow) = (card, panel, glow);
        // The rarity's own hue, softened, so that a rare cloud promises without shouting.
        var colour = card.Rarity switch
        {
            ItemRareties.Special => "sky",
            ItemRareties.Rare => "violet",
            ItemRareties.Epic => "orange",
            _ => "snow",
        };
        _picture = Add(Icon(new Sprite("packs/cloud").With("main", colour)).Sized(330, 400));
        card.Alpha = glow.Alpha = 0;
        Clicked += Hide;
    }

    protected override void OnFirstFrame()
    {
        // The rarer the reward, the more restless its cloud.
        _picture.TweenScale(1 + 0.025f * (int)_card.Rarity, 0.9f / (int)_card.Rarity).SetLoops(Tween.Forever);
        After(PatienceSeconds, Hide);
    }

    private void Hide()
    {
        PlaySound(audio => audio.UnhidePackRewardClip);
        _panel.RemoveCloud(this);
        IsInteractable = false;
        CancelTimer(nameof(Hide));
        _card.Alpha = 1;
        _glow.TweenAlpha(1, LiftSeconds);
        _card.PunchScale(0.15f, LiftSeconds);
        this.TweenScale(1.5f, LiftSeconds);
        this.TweenAlpha(0, LiftSeconds);
        Destroy(LiftSeconds);
    }
}
