/*
 * Builds one tile of the collection in its constructor, from an item id or from a citizen's data,
 * and chooses there between a filled look and a faint gap. A filled tile opens a details or
 * promotion panel on a tap; a gap gets no click handler. A citizen who is not yet hired but has
 * enough cards also gets a button, which leads to Hire.
 */
namespace Leafport.Game.Staff;

/// <summary>One card of the collection: a celebrity with their cards, an item, or the gap that one of them will fill.</summary>
public sealed class CollectionItemController : ItemTile
{
    public CollectionItemController(ItemIds targetItemId)
    {
        var items = SettingsItems.Current;
        if (items.GetItemData(targetItemId) is { } data && items.IsCollectionItemCanShow(targetItemId))
        {
            ShowItem(data, 0);
            this.OnClick(() => Gui.Open(SettingsGui.PanelCardRichView).ShowValues(targetItemId: targetItemId, isOnlyProperty: true));
        }
        else
        {
            // Asked of the id, because data is null here when the id has no item.
            ShowEmpty(items.GetItemType(targetItemId));
        }
    }

    public CollectionItemController(SettingsCitizens.CitizenData targetData)
    {
        var id = targetData.CitizenId;
        var isHired = Citizens.IsCitizenHired(id);
        var owned = Citizens.GetCollectionCitizenItemsCount(id);

        // The collection tops up a hired celebrity's cards when it is shown.
        var cards = isHired ? Math.Max(owned, targetData.HireCost) : owned;
        if (cards == 0 && !isHired)
        {
            Picture.At(Anchors.Center).Add(Icon("icons/person", 128).Set(icon => (icon.Alpha, icon.IsGreyscale) = (0.25f, true)));
            return;
        }

        Name = id.ToString();
        ShowPicture(null, targetData.LocalizedCitizenName.Text, Accent.Violet);
        // Comes after ShowPicture, which sets the picture at -26 and would undo this place.
        Picture.At(Anchors.Top, 0, -4).Add(new CitizenAvatarView().Sized(84)).Init(id);
        // With a cost of 10, a citizen not yet hired shows a bar at 4 of 10 for 4 cards, and the
        // button from 10 cards on.
        Widget status = isHired ? Pill(Icon("icons/check", 32), OverlaySmall("Staff/Collection/Hired"))
            : cards < targetData.HireCost ? Bar(Accent.Blue, 170, 36).Set(bar => bar.Show(cards, targetData.HireCost))
            : Button("Staff/Card/Hire").Small().Scaled(0.85f).Set(button => button.Clicked += () => Hire(id));
        // The status stands between the face and a name on two lines, covering neither.
        Add(status.At(Anchors.Bottom, 0, status is KitButton ? StarsHeight - 8 : StarsHeight + 6));

        this.OnClick(() =>
        {
            var promotion = Gui.Open(SettingsGui.PanelSpecialPromotion);
            promotion.Init(id);
            promotion.InitHireSpecialView();
        });
    }

    private static SettingsCitizens Citizens => SettingsCitizens.Current;

    private static void Hire(CitizenId id)
    {
        // Checked again at the tap: the tile keeps the button it was built with, though the
        // citizen may have been hired since.
        if (!Citizens.IsCitizenHired(id))
        {
            PlaySound(audio => audio.HireCitizenClip);
            Citizens.HireCitizen(id);
            Gui.ClosePanel(SettingsGui.HiredStaffPanel);
            CitizensController.Current.ShowHiringSpecialCharacter(id, isRestore: false);
        }
    }
}
