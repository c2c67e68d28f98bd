/*
 * Stands bare until BannersHolder calls Init, which shows the plus button; tapping it runs Hang,
 * which reports one action to the controller, changes the picture and hides the button again. The
 * button's visibility is the armed state itself, so there is no separate flag to keep in step.
 */
namespace Leafport.Game.Daily;

/// <summary>A bare flagpole on a street corner; a tap hangs one of the day's festive banners on it.</summary>
public sealed class CityBanner : Node
{
    private const float PictureWidth = 1.1f;

    private readonly SpriteNode _bannerImage;
    private readonly SquashButton _popUpButton;

    public CityBanner(string name, Vector2 tile) : base(name)
    {
        (LocalPosition, Layer) = (Iso.ToMap(tile), MapLayers.Standing);
        _bannerImage = Add(new SpriteNode { Sprite = "town/props/banner-pole", Width = PictureWidth, Pivot = new Vector2(0.27f, 0.04f) });
        _popUpButton = IconButton("icons/plus", Accent.Violet, 70).Named("HangBanner").Hidden();
        Add(new Node { LocalPosition = new Vector2(0.35f, 3.1f), Layer = MapLayers.Bubbles })
            .Holding(OnMap(_popUpButton.Carrying(new SelfPopUpAnimation())).Carrying(new GivesWayOnMap()));
        _popUpButton.OnAllowedClick(Hang);
    }

    public bool IsArmed => _popUpButton.IsActive;

    public void Init() => _popUpButton.IsActive = true;

    private void Hang()
    {
        PlaySound(audio => audio.BonusClickClip);
        // The pictures come from the catalogue entry, since today's saved copy does not carry
        // them. Without an entry nothing is counted and the pole stays armed.
        if (SettingsHappiness.Current.AllTasks.Find(task => task.ObjectiveTypes == HappinessTaskType.EquipCityBanners) is not { } entry)
        {
            return;
        }

        HappinessCheer.FlyFrom(_popUpButton.ScreenPosition);
        DailyHappinessTaskController.Instance?.AddTaskProgress(HappinessTaskType.EquipCityBanners, 1);
        if (entry.BannersSprites is { Length: > 0 } pictures)
        {
            _bannerImage.Sprite = Rng.Pick(pictures);
        }

        // Hidden last, after the cheer has read its position; one arming thus counts one banner.
        _popUpButton.IsActive = false;
    }
}
