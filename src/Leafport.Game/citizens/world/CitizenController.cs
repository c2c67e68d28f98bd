namespace Leafport.Game.Citizens;

/// <summary>
/// Anybody on the map: passer-by, staff, patrol, quest giver or fixed NPC. It holds who they are, their body, their walk and
/// their bubbles; each part they play is a <see cref="CitizenRole"/> beside it on their node. This file holds who they are,
/// and their body.
/// </summary>
public sealed partial class CitizenController : Component
{
    private const float BaseWalkSpeed = 0.62f;

    private static readonly Rect BodyBounds = new(-0.3f, -0.05f, 0.6f, 1.15f);

    // In the street a figure is small among the houses, and a click beside it is meant for it; indoors the furniture beside
    // the staff has its own clicks.
    private static readonly Rect StreetTapBounds = new(-0.44f, -0.17f, 0.88f, 1.39f);
    private static readonly Rect DrawnBounds = new(-0.7f, -0.15f, 1.4f, 1.75f);

    // The body, wherever its side of the way puts it: the citizen's node is skipped with it out of view, the bubbles
    // being drawn in layers of their own.
    private static readonly Rect WalkerBounds = DrawnBounds.Inflated(0.4f);

    private readonly RigNode _citizenView = new(CitizenLooks.Rig, "Body") { CullBounds = DrawnBounds };
    private Seeker _agentSeeker = new();

    private CitizenController()
    {
        ReadBeside = Agent = new PathMover(_agentSeeker) { MaxSpeed = BaseWalkSpeed };
        CurrentCitizenSkinController = new CitizenSkinController(this, _citizenView.Skeleton);
    }

    public PasserByRole PasserBy { get; } = new();

    public CustomerRole Customer { get; } = new();

    public SellerRole Seller { get; } = new();

    public StaffRole Staff { get; } = new();

    public CitizenId CurrentCitizenId { get; set; }

    public CitizenGenderTypes CurrentCitizenGender { get; set; }

    public CitizenTypes CurrentCitizenType { get; set; }

    public CitizenSkinController CurrentCitizenSkinController { get; }

    public PathMover Agent { get; private set; }

    /// <summary>Finds the ways that <see cref="Agent"/> walks.</summary>
    public Seeker Seeker => _agentSeeker;

    /// <summary>Wears the party outfit; set when the player has made this citizen happy.</summary>
    public bool IsCitizenAvailableToEquipHappyItem { get; set; }

    public bool IsBodyVisible => _citizenView.IsActiveInHierarchy;

    /// <summary>The figure, shown or not.</summary>
    public Node Body => _citizenView;

    /// <summary>Where the figure stands on the screen, head to feet.</summary>
    public Rect ScreenArea => _citizenView.LocalToScreen(BodyBounds);

    /// <summary>Points spread over the figure, on the map: three across and four down.</summary>
    public IEnumerable<Vector2> BodyPoints
    {
        get
        {
            for (var i = 0; i < 12; i++)
            {
                yield return _citizenView.ToGlobal(BodyBounds.PointAt(new Vector2((i % 3 + 0.5f) / 3, (i / 3 + 0.5f) / 4)));
            }
        }
    }

    /// <summary>Whether a point of the map lies on or beside the figure, as it stands in the street.</summary>
    public bool IsInStreetAt(Vector2 mapPoint) => IsBodyVisible && !IsIndoors && !Node.IsDoomed
        && StreetTapBounds.Contains(_citizenView.ToLocal(mapPoint));

    /// <summary>Drawn among a room's furniture, at its scale, rather than in the street.</summary>
    public bool IsIndoors
    {
        get;
        set
        {
            field = value;
            Node.Layer = value ? MapLayers.RoomStanding : MapLayers.Standing;
            Node.UniformScale = value ? Room.FigureScale : 1;
            _dialogueHolder.Layer = _reactionBubble.Layer = value ? MapLayers.RoomBubbles : MapLayers.Bubbles;
            UpdateTalkIcon();
        }
    }

    /// <summary>On the way to a market, or queueing in it.</summary>
    public bool IsCustomer => Customer.IsCustomer;

    internal bool IsTutorialCitizen => CurrentCitizenId == CitizensController.TutorialCitizen;

    private static SettingsCitizens Settings => SettingsCitizens.Current;

    private CitizenSkinController Skin => CurrentCitizenSkinController;

    /// <summary>Makes the scene object of a citizen, not yet dressed or going anywhere.</summary>
    public static CitizenController Create(SettingsCitizens.CitizenData data, Node parent)
    {
        var citizen = new CitizenController
        {
            CurrentCitizenId = data.CitizenId,
            CurrentCitizenGender = data.CitizenGenderType,
            CurrentCitizenType = data.CitizenType,
        };
        var node = new Node(data.CitizenId.ToString()) { CullBounds = WalkerBounds }.Carrying(citizen).Carrying(citizen.Skin)
            .Carrying(citizen._agentSeeker).Carrying(citizen.Agent)
            .Carrying(citizen.PasserBy).Carrying(citizen.Customer).Carrying(citizen.Seller).Carrying(citizen.Staff)
            .Holding(citizen._citizenView.Carrying(new TapArea(StreetTapBounds, citizen.Interact)
            {
                // Somebody who walks into a double click on a building doesn't take its second click.
                Shape = point => citizen.IsIndoors
                    ? BodyBounds.Contains(point)
                    : Town.instance?.IsSecondTapOfABuildingAt(citizen._citizenView.ToGlobal(point)) != true,
            }))
            .Holding(citizen._dialogueHolder, citizen._reactionBubble, citizen._talkIcon, citizen._fromAdsCampaignNotification);
        citizen._talkIcon.AddComponent(new TapArea(citizen._talkIcon.Bounds, citizen.Interact));
        citizen.IsIndoors = false;
        parent.Add(node);
        return citizen;
    }

    /// <returns>False when the citizen is busy, resting or has only just been shopping.</returns>
    public bool MakeItCustomer(BuildingId targetBuildingId, bool isFromAdsCampaign) =>
        Customer.MakeItCustomer(targetBuildingId, isFromAdsCampaign);

    /// <summary>Skips a customer's walk: they are at the door, and go in.</summary>
    public void MoveToEndOfPath() => Customer.MoveToEndOfPath();

    /// <summary>Gives up on going shopping; the market finds somebody else.</summary>
    public void RemoveFromCustomer() => Customer.RemoveFromCustomer();

    public void StartDealWithCustomer(CitizenController targetCustomer, MarketHouseController targetBuilding) =>
        Seller.StartDealWithCustomer(targetCustomer, targetBuilding);

    /// <summary>Sets up a fixed NPC or a quest giver, who stands where they were put.</summary>
    public void Prepare()
    {
        if (CurrentCitizenType is CitizenTypes.CitizenTypeNpc or CitizenTypes.CitizenTypeNpcQuest)
        {
            InitCitizenView();
            LaunchAnimationWithoutWorking();
        }
    }

    /// <summary>Takes on the catalogue record of <see cref="CurrentCitizenId"/>, and its look.</summary>
    public void InitCitizenView()
    {
        var data = Settings.GetCitizenData(CurrentCitizenId);
        (CurrentCitizenGender, CurrentCitizenType) = (data.CitizenGenderType, data.CitizenType);
        Skin.ApplySkin(CurrentCitizenId);
    }

    /// <summary>Shows the body, or hides it along with its bubbles.</summary>
    public void ChangeCitizenView(bool newViewState)
    {
        _citizenView.IsActive = newViewState;
        if (!newViewState)
        {
            HideNotification();
            HideDialogue();
        }
    }
}
