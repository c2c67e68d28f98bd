namespace Leafport.Game.Citizens;

/// <summary>A citizen in a panel, breathing and dressed as in town: a framed portrait, or the whole figure. Give it a size.</summary>
public sealed class CitizenAvatarView : Widget
{
    /// <summary>The backdrop's rim, which a portrait stays inside.</summary>
    private const float RimShare = 0.04f;

    private readonly RigView _figure;
    private readonly Image _backdrop;

    /// <param name="isFullBody">The whole figure standing on nothing, in place of head and shoulders on a backdrop.</param>
    public CitizenAvatarView(bool isFullBody = false)
    {
        _backdrop = Add(new Image { IsActive = !isFullBody }.Covering());
        _figure = Add(new RigView(CitizenLooks.Rig, default).Covering().Hidden());
        Frame(isFullBody);
        AvatarV2Skeleton.Loop(nameof(CitizenAnimationNames.idle));
    }

    /// <summary>The figure, to flip it or to play an animation on it.</summary>
    public Skeleton AvatarV2Skeleton => _figure.Skeleton;

    /// <summary>Where the figure's head and shoulders are on the screen, as a portrait frames them.</summary>
    public Rect HeadScreenArea => _figure.ScreenAreaOf(CitizenPictures.PortraitFraming);

    public static void UpdateCitizenSkin(Skeleton graphic, SettingsCitizens.CitizenData data) =>
        graphic.Skin = CitizensController.GetSkin(data.CitizenId);

    /// <summary>Shows the citizen as they are dressed now; call it again after a change of items.</summary>
    public void Init(CitizenId citizenId)
    {
        var data = SettingsCitizens.Current.GetCitizenData(citizenId);
        _backdrop.Sprite = CitizenPictures.Backdrop(data.CitizenType == CitizenTypes.CitizenTypeSimple ? "sky" : "gold");
        _figure.IsActive = citizenId != CitizenId.CitizenIdNone;
        UpdateCitizenSkin(AvatarV2Skeleton, data);
        if (_figure.IsCropped)
        {
            AvatarV2Skeleton.SetAttachment(CitizenSkinController.HandSlot, null);
        }
    }

    /// <summary>Shows an outfit on a stock figure, from head to foot.</summary>
    public void ShowItemView(ItemIds item)
    {
        Frame(isFullBody: true);
        (_backdrop.IsActive, _figure.IsActive) = (false, true);
        AvatarV2Skeleton.Skin = CitizenLooks.Display(item);
    }

    protected override Vector2 MeasureContent(float maxWidth) =>
        _figure.Framing.Size * (Width / _figure.Framing.Width ?? Height / _figure.Framing.Height ?? 1);

    private void Frame(bool isFullBody)
    {
        _figure.Framing = isFullBody ? CitizenPictures.FullBodyFraming : CitizenPictures.PortraitFraming;
        _figure.IsCropped = !isFullBody;
        _figure.UniformScale = isFullBody ? 1 : 1 - 2 * RimShare;
    }
}
