namespace Leafport.Game.Store;

/// <summary>The cloud over a reward, in the colour of its rarity. It lifts when tapped, or soon by itself.</summary>
public sealed class CloudsController : Button
{
    private const float PatienceSeconds = 3;
    private const float LiftSeconds = 0.5f;

    private readonly PackRewardCard _card;
    private readonly PanelShowPackReward _panel;
    private readonly Image _picture;

    public CloudsController(PackRewardCard card, PanelShowPackReward panel) : base("Cloud")
    {
        (_card, _panel) = (card, panel);
        var colour = card.Rarity switch
        {
            ItemRareties.Special => "#66a6ff",
            ItemRareties.Rare => "#cd00e1",
            ItemRareties.Epic => "#fa9002",
            _ => "snow",
        };
        _picture = Add(Icon(new Sprite("packs/cloud").With("main", colour)).Sized(330, 400));
        card.Alpha = 0;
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
        _card.PunchScale(0.15f, LiftSeconds);
        this.TweenScale(1.5f, LiftSeconds);
        this.TweenAlpha(0, LiftSeconds);
        Destroy(LiftSeconds);
    }
}
