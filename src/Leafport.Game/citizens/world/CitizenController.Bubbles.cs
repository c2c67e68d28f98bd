namespace Leafport.Game.Citizens;

// The bubbles over a citizen's head. Those of the street lie under any open room, so they need no hiding while the player is inside.
public sealed partial class CitizenController
{
    private const float DialogueSeconds = 2;
    private const float MissedWateringSeconds = 3;
    private const float AngerSeconds = 5;
    private const float IndoorBubbleScale = 0.88f;
    private const float PatrolBubbleScale = 1.4f;

    private static readonly Vector2 Overhead = new(0, 1.08f);
    private static readonly Sprite MissedWatering = "dialogue/missed-watering";
    private static readonly Sprite Legend = "dialogue/legend";
    private static readonly Sprite Anger = "dialogue/ReactionFailResult";

    /// <summary>The pictures of its own that a citizen's bubbles show, besides its lines' icons.</summary>
    internal static Sprite[] ReactionIcons => [MissedWatering, Legend, Anger];

    // Indoors a bubble rises beside the face it speaks from, below the shelves and clear of the faces behind.
    private static readonly Vector2 BesideFace = new(0.36f, 0.86f);

    private readonly CitizenBubble _dialogueHolder = new("Speech", Overhead);
    private readonly CitizenBubble _reactionBubble = new("Reaction", Overhead);
    private readonly CitizenBubble _talkIcon = new("Legend", Overhead) { Layer = MapLayers.Bubbles };
    private readonly CitizenBubble _fromAdsCampaignNotification = new("Campaign", Overhead) { Layer = MapLayers.Bubbles };
    private float _streetBubbleScale = 1;

    // Made once: a customer's bubbles come and go with every sale.
    private Action? _hideDialogue;
    private Action? _hideNotification;

    public bool IsWantToTellCityLegend { get; private set; }

    /// <summary>The sign over a customer whom a campaign sent.</summary>
    internal CitizenBubble CampaignSign => _fromAdsCampaignNotification;

    /// <summary>The picture in the speech bubble, while that shows.</summary>
    public Sprite? DialogueIcon => _dialogueHolder.IsActive ? _dialogueHolder.Icon : null;

    private float BubbleScale => IsIndoors ? IndoorBubbleScale : _streetBubbleScale;

    private Vector2 BubblePlace => IsIndoors ? BesideFace * new Vector2(BubbleSide, 1) : Overhead;

    // A seller speaks over the shoulder away from the customer, whose own bubble rises on the side between them.
    private float BubbleSide => Seller.Customer is { } customer
        ? customer.Node.Position.X > Node.Position.X ? -1 : 1
        : Skin.Skeleton.IsFlipped ? 1 : -1;

    public void ShowDialogue(DialogueStates targetState, SeedType targetSeedType = SeedType.SeedTypeNone)
    {
        CancelTimer(nameof(HideDialogue));
        if (Seller.Customer is { Node.IsActive: false })
        {
            HideDialogue();
            return;
        }

        if (Seller.Market?.Building.Interaction.IsZoomed == true || (IsCustomer && Node.IsActiveInHierarchy))
        {
            PlaySound(audio => audio.DialogSpeechClip);
        }

        var strain = targetSeedType == SeedType.SeedTypeNone ? null : SettingsWeedsAndSeeds.Current.GetSeedIcon(targetSeedType);
        _dialogueHolder.Show(strain ?? Settings.GetDialogueIcon(targetState), BubbleScale, BubblePlace);
        After(DialogueSeconds, _hideDialogue ??= HideDialogue, nameof(HideDialogue));
    }

    public void HideDialogue() => _dialogueHolder.Hide();

    /// <summary>Says a line with a gesture to go with it.</summary>
    internal void Say(DialogueStates line, CitizenAnimationNames gesture)
    {
        ShowDialogue(line);
        Skin.PlayAnimation(gesture);
    }

    /// <summary>A patrol speaks in larger bubbles.</summary>
    public void ApplyNewDialogPopUpSize() => _streetBubbleScale = PatrolBubbleScale;

    /// <summary>Frets over a missed watering.</summary>
    public void ShowReactionNotification()
    {
        if (IsBodyVisible)
        {
            React(MissedWatering, MissedWateringSeconds);
        }
    }

    public void HideNotification()
    {
        CancelTimer(nameof(HideNotification));
        _reactionBubble.Hide();
        UpdateTalkIcon();
    }

    public void ChangeTellCityLegendState(bool state)
    {
        IsWantToTellCityLegend = state;
        UpdateTalkIcon();
    }

    private void React(Sprite icon, float seconds)
    {
        CancelTimer(nameof(HideNotification));
        _reactionBubble.Show(icon, BubbleScale, BubblePlace);
        UpdateTalkIcon();
        After(seconds, _hideNotification ??= HideNotification, nameof(HideNotification));
    }

    private void UpdateTalkIcon()
    {
        if (!IsWantToTellCityLegend || IsIndoors || _reactionBubble.IsActive)
        {
            _talkIcon.Hide();
        }
        else if (!_talkIcon.IsActive)
        {
            _talkIcon.Show(Legend);
        }
    }
}
