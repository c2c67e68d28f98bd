namespace Leafport.Game.Quests;

/// <summary>
/// A quest giver on the map, or the seaport: it shows the news of its three quests and opens them when tapped. On a citizen
/// it is the part they play; the seaport's stands on its building, with nobody there.
/// </summary>
/// <param name="npcId">The giver.</param>
/// <param name="citizenId">Who stands there.</param>
/// <param name="showMark">Puts a picture in the bubble overhead; null for no bubble.</param>
public sealed class NpcQuestsCitizenBehavior(NpcIdTypes npcId, CitizenId citizenId, Action<Sprite?> showMark) : CitizenRole
{
    public static readonly Sprite LockedMark = "icons/lock";
    public static readonly Sprite QuestMark = "icons/quests";
    public static readonly Sprite CanStartMark = "icons/crate";
    public static readonly Sprite RunningMark = "icons/clock";
    public static readonly Sprite ReadyMark = "icons/check";

    private List<NpcQuestSlot> _quests = [];
    private Sprite? _emotionIcon;

    public NpcIdTypes CitizenNpcIdType => npcId;

    public CitizenId CitizenId => citizenId;

    public NpcProgressStatusType NpcProgressStatus { get; private set; }

    /// <summary>Some quest can be started with the goods in stock.</summary>
    public bool IsAvailableToStartQuest { get; private set; }

    /// <summary>Its most pressing news.</summary>
    public Sprite Mark => NpcProgressStatus switch
    {
        NpcProgressStatusType.Disabled => LockedMark,
        NpcProgressStatusType.ReadyToCollect => ReadyMark,
        _ when IsAvailableToStartQuest => CanStartMark,
        NpcProgressStatusType.InProgress => RunningMark,
        _ => _emotionIcon ?? QuestMark,
    };

    /// <summary>The bottom notification that says a quest of that giver is finished.</summary>
    public static BottomNotificationData ReadyNotice(NpcIdTypes giver) => giver == NpcIdTypes.Seaport
        ? new(BottomScreenNotificationTypes.SeaportQuestCompleted,
            buildingId: SettingsBuildings.Current.FindOfType(BuildingType.Seaport)?.BuildingId ?? default)
        : new(BottomScreenNotificationTypes.NpcQuestCompleted, questNpcId: giver);

    public void TryActivate()
    {
        if (NpcProgressStatus == NpcProgressStatusType.Disabled && SettingsNpcQuests.Current.IsNpcAvailable(npcId))
        {
            NpcProgressStatus = NpcProgressStatusType.Activated;
            CheckNpcQuestProgressView();
            Every(1, 1, UpdateTimer);
            Every(Rng.Looks.Range(2.5f, 3.5f), Rng.Looks.Range(2.5f, 3.5f), UpdateReadyToStartTaskIcon);
        }
    }

    /// <summary>Reads the three quests from the save again.</summary>
    public void CheckNpcQuestProgressView()
    {
        if (NpcProgressStatus != NpcProgressStatusType.Disabled)
        {
            _quests = [.. NpcQuestSlot.Of(npcId)];
            UpdateTimer();
            UpdateReadyToStartTaskIcon();
        }
    }

    public bool IsAvailableTaskToStart() => _quests.Exists(quest => quest.CanStart && !quest.IsClosed);

    public void UpdateReadyToStartTaskIcon()
    {
        if (NpcProgressStatus != NpcProgressStatusType.Disabled)
        {
            IsAvailableToStartQuest = IsAvailableTaskToStart();
            showMark(Mark);
            GuiController.Current.NpcQuest.UpdateProgressNotificationView(false);
        }
    }

    public override bool AnswerTap()
    {
        Interact();
        return true;
    }

    public void Interact()
    {
        if (NpcProgressStatus == NpcProgressStatusType.Disabled)
        {
            RefuseUntilLevel(UnlockLevel());
            return;
        }

        PlayClick();
        GroundCheckerController.ClearSelection();
        GuiController.Current.Open(SettingsGui.PanelNpcQuests).Init(npcId, citizenId);
    }

    /// <summary>A parting smile in place of the quest mark, for a visitor who sails home.</summary>
    public void SetHappyEmotion() => _emotionIcon = SettingsCitizens.Current.GetDialogueIcon(
        Rng.Looks.Pick([DialogueStates.AnswerSuccessRequest, DialogueStates.ReactionSuccessResult, DialogueStates.ByePositive]));

    protected override void OnCreated() => TryActivate();

    private int UnlockLevel() => SettingsNpcQuests.Current.GetNpcData(npcId) switch
    {
        { AvailableAtLvl: SettingsNpcQuests.AvailableWithFactory } giver =>
            SettingsBuildings.Current.FindFactory(giver.AvailableAtFactoryTypeUnlocked)?.UnlockLevel[0] ?? 0,
        var giver => giver?.AvailableAtLvl ?? 0,
    };

    private void UpdateTimer()
    {
        NpcProgressStatus = _quests.Exists(static quest => quest.IsReady) ? NpcProgressStatusType.ReadyToCollect
            : _quests.Exists(static quest => quest.IsStarted && !quest.IsClosed) ? NpcProgressStatusType.InProgress
            : NpcProgressStatusType.Activated;
        showMark(Mark);
        var gui = GuiController.Current;
        if (NpcProgressStatus == NpcProgressStatusType.ReadyToCollect
            && !gui.IsPanelOnScreen(SettingsGui.PanelNpcQuests) && !gui.IsPanelOnScreen(SettingsGui.PanelSeaport))
        {
            NotificationsBottomScreenController.Current.ShowNotification(ReadyNotice(npcId));
        }
    }
}
