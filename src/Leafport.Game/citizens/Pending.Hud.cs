/*
 * Offers a citizen lookup that finds nobody and an avatar widget that shows item icons.
 */
namespace Leafport.Game.Citizens;

// TODO(citizens): the real ones.
public sealed class CitizensController : Component, ISingleton
{
    /// <summary>
    /// Null for every id, so callers must check.
    /// </summary>
    public CitizenController? GetCreatedCitizen(CitizenId id) => null;
}

public sealed class CitizenAvatarView : Widget
{
    public void Init(CitizenId id, bool isMovePositionV1) { }

    public void ShowItemView(ItemIds item) => Add(Icon(SettingsItems.Current.GetItemIcon(item), 250));
}
