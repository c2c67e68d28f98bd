using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>
/// A button on the city screen that stands for one running live-ops offer or group: the time left under its picture and as a
/// bar that drains in whole minutes. Hidden, tile and all, in the event city and once the time is up; its column updates it.
/// </summary>
public abstract class BaseProceduralOfferView : HudButton
{
    private readonly ProgressBar _offerEndingProgress;
    private Func<int> _getTimeLeft = () => 0;
    private int _duration;
    private int _shownSecondsLeft = -1;
    private bool _isBound;

    protected BaseProceduralOfferView(string name, Sprite icon) : base(name, icon)
    {
        _offerEndingProgress = Add(Bar(Accent.Orange, 104, 16).Named("TimeBar").Straddling(Anchors.Bottom, 0, 36));
        _offerEndingProgress.Label.IsActive = false;
    }

    public string InstanceId { get; private set; } = "";

    /// <summary>The time left, under the picture.</summary>
    public string TimeLeftText => CaptionLabel.Text;

    /// <summary>An offer shorter than a minute shows its bar full until it ends.</summary>
    public static float ShareOfMinutes(int secondsLeft, int duration) =>
        duration / 60 is > 0 and var minutes ? secondsLeft / 60 / (float)minutes : 1;

    /// <summary>
    /// Shows it, with the time left, while its offer runs and the player is in the town of a build with a store; hides it
    /// otherwise.
    /// </summary>
    public void UpdateView()
    {
        if (!_isBound)
        {
            return;
        }

        var left = _getTimeLeft();
        var isShown = left >= 1 && MiniLocationGameController.instance is null && !StaticVariables.IsFeaturesDisabled();
        IsActive = IsInteractable = isShown;
        if (isShown && left != _shownSecondsLeft)
        {
            _offerEndingProgress.Value = ShareOfMinutes(left, _duration);
            CaptionLabel.Text = StaticVariables.ConvertNumberToTime2Places(left);
            _shownSecondsLeft = left;
        }
    }

    /// <summary>A tap opens it, unless a tutorial step holds the player or the build has no store.</summary>
    protected void Bind(Activation activation, int duration, Action open)
    {
        InstanceId = activation.InstanceId;
        Name = $"Offer{activation.Content.Id}";
        var service = World.Current.Require<ILiveOps>();
        (_getTimeLeft, _duration, _isBound, _shownSecondsLeft) = (() => service.SecondsLeft(activation), duration, true, -1);
        this.OnClick(() =>
        {
            if (TutorialController.Allows(InteractKeys.InteractNone) && !StaticVariables.IsFeaturesDisabled())
            {
                open();
            }
        });
        UpdateView();
    }
}
