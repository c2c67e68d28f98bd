namespace Leafport.Game.Staff;

/// <summary>One stored item, running merge or reward as a tile. A tap opens its details.</summary>
public sealed class StorageItemController : ItemTile
{
    private const float MissionScale = 0.6f;
    private const float LockedWordsScale = 1.1f;
    private const float LockedWordsWidth = TileWidth - 8;
    private const float MergePictureScale = 0.82f;

    private Widget? _arrow;
    private Widget? _missionStatusView;
    private Label? _timerText;
    private Widget? _readyButton;
    private int _processId;

    public ItemIds CurrentItemId { get; private set; }

    public int CurrentItemStarsCount { get; private set; }

    public bool IsMerge => _timerText is not null;

    /// <summary>A stored item, the result of a running merge, or with no item an empty cell for that type.</summary>
    public void Init(ItemIds targetItemId, int starsCount = 0, bool isMergeItemsElements = false, int processId = 0,
        ItemTypes targetItemType = ItemTypes.ItemTypeNone)
    {
        (CurrentItemId, CurrentItemStarsCount, _processId) = (targetItemId, starsCount, processId);
        if (SettingsItems.Current.GetItemData(targetItemId) is not { } data)
        {
            ShowEmpty(targetItemType);
            return;
        }

        ShowItem(data, starsCount);
        TryShowBlick(data.ItemRarity);
        if (isMergeItemsElements)
        {
            ShowMerge();
            return;
        }

        UpdateMergeMark();
        this.OnClick(() => Gui.Open(SettingsGui.PanelCardRichView)
            .ShowValues(targetItemId: targetItemId, starsCount: starsCount, itemFromStore: this));
    }

    /// <summary>A reward, by its name in a reward text.</summary>
    public void Init(string rewardType, int count)
    {
        Name = rewardType;
        _missionStatusView?.IsActive = false;
        RemoveAllListeners();
        var look = RewardLook.Of(rewardType);
        if (look.Citizen is not CitizenId.CitizenIdNone and var citizen)
        {
            var accent = SettingsItems.Current.GetConfigurationByRarity(ItemRareties.Special).accent;
            ShowPicture(null, SettingsCitizens.Current.GetCitizenName(citizen), accent);
            Picture.Add(new CitizenAvatarView().Sized(140)).Init(citizen);
        }
        else if (look.Item is { } item)
        {
            ShowItem(item, CurrentItemStarsCount);
            this.OnClick(() => Gui.Open(SettingsGui.PanelCardRichView).ShowValues(targetItemId: item.ItemId, isOnlyProperty: true));
        }
        else if (SaveText.TryEnum(rewardType, out IapPackIds packId) && SettingsInappAndPacks.Current.GetPackData(packId) is { } pack)
        {
            ShowPicture(pack.PackIcon, pack.PackTitle.Text, Accent.Orange);
            Add(Overlay().Showing(RichCard.CountText(count)).At(Anchors.BottomRight, -22, StarsHeight));
            this.OnClick(() => Gui.Open(SettingsGui.PanelPackData).Init(pack));
        }
        else
        {
            ShowPicture(look.Icon, "", Accent.Orange);
            Add(Title().Showing(StaticVariables.FormattedCurrencyString(count)).Wide(TileWidth - 34).At(Anchors.Bottom, 0, 22));
        }
    }

    /// <summary>Shows whether enough equal copies exist to gain a star.</summary>
    public void UpdateMergeMark()
    {
        _arrow ??= Add(Icon("icons/merge", 50).Named("CanMerge").At(Anchors.TopRight, -8, -8));
        _arrow.IsActive = SettingsItems.Current.CanMerge(new SettingsItems.ItemSaveData(CurrentItemId, 1, CurrentItemStarsCount));
    }

    /// <summary>Makes it a small place for a mission's loot, until a reward fills it.</summary>
    public void SetMissionView(bool isLocked)
    {
        _missionStatusView?.Hidden().Destroy();
        // The whole tile is drawn small: the words under the lock take its whole width and are drawn larger again, to read as
        // the trip's log beside them does.
        var badge = isLocked
            ? Stack(Icon("icons/lock", 56).At(Anchors.Top, 0, -6),
                Text(Theme.Heading, "Items/IncreaseStrength").Wrapping().Sized(LockedWordsWidth / LockedWordsScale, 155)
                    .Scaled(LockedWordsScale).At(Anchors.Bottom, 0, 10)).Covering(4)
            : Column(Icon("icons/question", 110)).Covering(14);
        badge.IsGreyscale = isLocked;
        _missionStatusView = Add(badge);
        this.Scaled(MissionScale);
    }

    private void TryShowBlick(ItemRareties rarity)
    {
        if (rarity >= ItemRareties.Rare)
        {
            var shine = Picture.Add(Icon("items/parts/sparkle", 44).Straddling(Anchors.BottomRight, 4, 30));
            shine.Scaled(0.45f).TweenScale(1, 0.8f).SetLoops(Tween.Forever);
        }
    }

    private void ShowMerge()
    {
        Name = $"Merge{_processId}";
        Picture.Alpha = 0.6f;
        HideStars();
        // The time left sits on a plate in place of the stars; the picture draws back a little so that a tall one keeps its foot
        // clear of the plate.
        Picture.Scaled(MergePictureScale).At(Anchors.Top, 0, -6);
        _timerText = Add(OverlaySmall().On("kit/pill").Padded(18, 2).At(Anchors.Bottom, 0, StarsHeight - 4));
        _readyButton = Add(Pill(Icon("icons/check", 40), OverlaySmall("Items/Merge/Ready")).At(Anchors.Bottom, 0, StarsHeight - 4));
        UpdateTimer();
        Every(1, 1, UpdateTimer);
        this.OnClick(() =>
        {
            if (ItemsMergeController.Instance?.GetCurrentItemsMergeProcess(_processId) is { } process)
            {
                Gui.Open(SettingsGui.PanelItemsMerge).Init(process.mergeItems, _processId);
            }
        });
    }

    private void UpdateTimer()
    {
        if (ItemsMergeController.Instance is { } merges && merges.IsItemsMergeInProcess(_processId))
        {
            var remaining = merges.GetItemsMergeRemainingTime(_processId);
            _readyButton?.IsActive = remaining < 1;
            _timerText?.Text = remaining < 1 ? "" : Duration(remaining);
            _timerText?.IsActive = remaining >= 1;
        }
    }
}
