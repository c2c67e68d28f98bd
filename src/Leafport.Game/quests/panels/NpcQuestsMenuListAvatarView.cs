/*
 * Shows a quest giver's face, name and news in the unfolded list, and takes the player to that
 * giver on a tap. While the entry is enabled, UpdateTimer keeps copying the giver's state from its
 * map behaviour into the widgets. FlyToNpc picks the way to the quests by the giver's status, the
 * player's place and level.
 */
namespace Leafport.Game.Quests;

/// <summary>One giver in the list: their face and their news. A tap leads to their quests.</summary>
public sealed class NpcQuestsMenuListAvatarView : SquashButton
{
    private const int FirstLevelWithQuestsIndoors = 2;

    private readonly NpcQuestsCitizenBehavior _npcOnMap;
    private readonly CitizenAvatarView _citizenAvatarView = new();
    private readonly Image _status;
    private readonly Widget _statusDisc;
    private readonly Image _arrow;

    public NpcQuestsMenuListAvatarView(NpcQuestsCitizenBehavior giver, Action chosen) : base(giver.CitizenNpcIdType.ToString())
    {
        _npcOnMap = giver;
        // Delegates run in the order they are added, so chosen comes first and FlyToNpc after it;
        // NpcQuestsMenuList passes HideList, which folds the list before the giver is visited.
        this.Holding(Column(_citizenAvatarView.Sized(124), Caption().Showing(SettingsCitizens.Current.GetCitizenName(giver.CitizenId))
                .Wide(150)).Spaced(4),
            Stack(Icon(size: 40).Straddling(Anchors.Center, 0, 2).As(out _status)).Sized(54).Straddling(Anchors.TopRight, -10, -10)
                .As(out _statusDisc),
            NpcQuestsMenuList.Pointer().As(out _arrow)).OnAllowedClick(chosen + FlyToNpc);
    }

    protected override void OnCreated() => _citizenAvatarView.Init(_npcOnMap.CitizenId);

    protected override void OnEnabled() => Every(0, 1, UpdateTimer);

    /// <summary>
    /// Ends the polling started in OnEnabled, so that enabling the entry again doesn't add a second
    /// timer.
    /// </summary>
    protected override void OnDisabled() => CancelAllTimers();

    private void UpdateTimer()
    {
        _citizenAvatarView.IsGreyscale = _npcOnMap.NpcProgressStatus == NpcProgressStatusType.Disabled;
        // The plain quest mark is not news, so it leaves the badge without a picture, and DiscOf
        // picks the disc from what is left.
        _status.Sprite = _npcOnMap.Mark == NpcQuestsCitizenBehavior.QuestMark ? null : _npcOnMap.Mark;
        _statusDisc.Background = NpcQuestsMenuList.DiscOf(_status.Sprite);
        _arrow.IsActive = _npcOnMap.Mark == NpcQuestsCitizenBehavior.CanStartMark && NpcQuestsMenuList.AreArrowsWanted;
    }

    private void FlyToNpc()
    {
        var gui = GuiController.Current;
        // Tested first, so a disabled giver gets Interact wherever the player is. Otherwise,
        // indoors, level 1 goes through InteractWithNpc and level 2 opens the quest panel
        // directly.
        if (_npcOnMap.NpcProgressStatus == NpcProgressStatusType.Disabled)
        {
            _npcOnMap.Interact();
        }
        else if (!GameController.Current.IsInsideBuilding)
        {
            GuiController.VisitNpc(_npcOnMap.CitizenNpcIdType);
        }
        else if (SettingsPlayer.Current.GetPlayerLevel() < FirstLevelWithQuestsIndoors)
        {
            gui.InteractWithNpc(_npcOnMap.CitizenNpcIdType);
        }
        else
        {
            gui.Open(SettingsGui.PanelNpcQuests).Init(_npcOnMap.CitizenNpcIdType);
        }
    }
}
