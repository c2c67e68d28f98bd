namespace Leafport.Game.Quests;

/// <summary>What the panels of the quest givers and of the seaport share: the giver on the left, and their three quests.</summary>
public abstract class QuestGiverPanel : Panel
{
    private Flow _questsHolder = null!;
    private Label _greeting = null!;
    private Flow _greetingBubble = null!;
    private Image _backdrop = null!;

    public NpcIdTypes NpcIdType { get; private set; }

    protected CitizenAvatarView Avatar { get; } = new(isFullBody: true);

    protected Widget Stage { get; private set; } = null!;

    protected override Widget Build() => Dialog(default, out _,
        Row(
            // The greeting under the giver, who stands on the near edge of the quay, and the two down at the foot of the card, so
            // that a lesson's tip about the top bar can stand just under the bar, over the card above the picture, on a flat
            // screen too, and leave his picture, his face and his words to be read.
            Column(
                Stack(new Image("quests/quay").Sized(340, 442).As(out _backdrop), Avatar.Sized(260, 364).At(Anchors.Bottom, 0, 6))
                    .As(out var stage),
                BubbleBelow(Caption().Sized(340, 104).As(out _greeting)).As(out _greetingBubble)).Spaced(22).Aligned(Anchors.Bottom),
            Column().Spaced(12).As(out _questsHolder)).Spaced(28).Set(_ => Stage = stage)).InAccent(Accent.Teal);

    // The giver's picture, words and face are the first things read on the card, and then what each quest asks and pays; a tip of the
    // lessons lies just over them.
    protected override void AddWords(List<Rect> areas)
    {
        areas.Add(_greetingBubble.ScreenBounds);
        areas.Add(Stage.ScreenBounds);
        areas.Add(Avatar.HeadScreenArea);
        AddLabels(_questsHolder, areas);
    }

    private static void AddLabels(Node holder, List<Rect> areas)
    {
        for (var i = 0; i < holder.Children.Count; i++)
        {
            if (holder.Children[i] is Label { IsActive: true } label)
            {
                areas.Add(label.LocalToScreen(label.TextBounds));
            }
            else if (holder.Children[i] is { IsActive: true } part)
            {
                AddLabels(part, areas);
            }
        }
    }

    protected void ShowGiver(NpcIdTypes giver, CitizenId citizen)
    {
        NpcIdType = giver;
        // The fair's visitors stand on its snowy jetty under the mountains, the town's givers on the harbour's quay.
        _backdrop.Sprite = SettingsNpcQuests.IsMiniLocationNpc(giver) ? "quests/fair-jetty" : "quests/quay";
        Avatar.Init(citizen);
        _greeting.Term = Greeting(giver, citizen);
        Rebuild(isQuestFinished: false);
    }

    // A visitor of the fair is whoever the ship brought this time, in any of the fair's looks, so the words are the look's own;
    // an ordinary citizen standing in for them, when every look is taken, says what any visitor would.
    private static string Greeting(NpcIdTypes giver, CitizenId citizen) =>
        !SettingsNpcQuests.IsMiniLocationNpc(giver) ? $"Quests/Greeting/{giver}"
        : World.Current.Terms.Has($"Quests/Greeting/{citizen}") ? $"Quests/Greeting/{citizen}"
        : "Quests/Greeting/FairVisitor";

    private void Rebuild(bool isQuestFinished)
    {
        if (IsDoomed)
        {
            return;
        }

        _questsHolder.DestroyChildren();
        _questsHolder.Holding(NpcQuestSlot.Of(NpcIdType).Select(slot => new NpcQuestsQuestView(slot, Rebuild)));

        // The counters and the "ready" notice are for the player's own look at the quests.
        if (IsRehearsal)
        {
            return;
        }

        GuiController.Current.UpdateAllViewCounters();
        NpcQuestsController.instance?.CheckNpcQuestProgressView();
        NotificationsBottomScreenController.Current.HideNotification(NpcQuestsCitizenBehavior.ReadyNotice(NpcIdType), isRemove: true);
        if (isQuestFinished)
        {
            StartJoy();
        }
    }

    private void StartJoy() => Avatar.AvatarV2Skeleton.PlayOnce(Rng.Looks.Pick(SettingsCitizens.Current.AllJoyAnimations).ToString());
}
