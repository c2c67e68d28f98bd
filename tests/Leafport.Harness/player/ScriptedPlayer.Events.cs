namespace Leafport.Harness;

// The competitions, which the player joins as they are put to it, and the fair across the water: a stay there grows its plots
// and stocks its stalls for its own money, does its visitors' tasks and collects the prizes of its track, and sails home after a
// while or once nothing is left to do.
public sealed partial class ScriptedPlayer
{
    private const string FairTrack = "EventRewards";
    private const string TrackClose = "MiniLocationPanelRewards/Close";
    private const string FairPortal = "Hud/EventPortal/Event";
    private const string FairOver = "MiniLocationEventFinishedPanel";
    private const string ContestJoin = "PanelCompetition/Join";
    private const string ContestPrize = "PanelCompetition/CollectPrize";

    /// <summary>Seeds of the cheapest strain kept money for, beside a building's price.</summary>
    private const int FairSeedsKeptBack = 3;

    private static readonly (CompetitionType Type, string Button)[] Contests =
        [(CompetitionType.Gardener, "Hud/WeedCompetition"), (CompetitionType.SellerProduction, "Hud/ProductCompetition")];

    /// <summary>
    /// The time a session gives the fair, how long the player waits there with nothing to do before sailing home (longer for a
    /// harvest), and how long it stays while no order of the town is under way, whose goods are growing at home. The fair pays
    /// no experience, so the player crosses only while the town's orders wait, and goes back as soon as one is done.
    /// </summary>
    private static readonly (TimeSpan Stay, TimeSpan Patience, TimeSpan ForAHarvest, TimeSpan ForTheTown) FairVisit =
        (TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(3), TimeSpan.FromMinutes(3));

    /// <summary>A crossing is not worth it for an order of the town that is done sooner than this.</summary>
    private static readonly TimeSpan FairCrossing = TimeSpan.FromMinutes(1);

    private int _fairSession = -1;
    private int _fairOverNoted = -1;
    private TimeSpan _fairArrival;
    private TimeSpan _fairTimeEarlier;

    private IEnumerable<Chore> EventChores()
    {
        if (!IsSeasoned || SceneController.IsInEventCity)
        {
            yield break;
        }

        var complete = new Term("Competition/Complete").Text;
        foreach (var (type, button) in Contests)
        {
            if (GuiController.Current.CompetitionButton(type) is { IsActiveInHierarchy: true } view && view.timer.Text == complete)
            {
                yield return new("Contest", type, () => _hands.GoOutside() && _hands.Press(button) && _hands.Press("CollectPrize"));
            }
        }
    }

    /// <summary>A competition that starts is put to the player when the town opens; its Join is pressed as the pop-up comes.</summary>
    private void NoteTheJoin(string button)
    {
        if (button == ContestJoin)
        {
            Note("Contest", "join");
        }
    }

    /// <summary>
    /// A competition that ended while the game was closed shows its prize when the town opens, and the card's way out collects
    /// it: noted in the diary before the screen is tidied.
    /// </summary>
    private void NoteTheContestsEnd()
    {
        if (game.Screen.CanPress(ContestPrize))
        {
            Note("Contest", "prize");
        }
    }

    private bool SailToTheFair()
    {
        _fairTimeEarlier = _fairSession == _absences ? _fairTimeEarlier : TimeSpan.Zero;
        (_fairSession, _fairArrival) = (_absences, TimePlayed);
        if (!_hands.GoOutside())
        {
            return false;
        }

        game.SailToTheFair();
        return true;
    }

    private static SettingsEventsInGameplay Events => SettingsEventsInGameplay.Current;

    /// <summary>The visitors who came ashore and are not on their way back to their ship.</summary>
    private static IEnumerable<NpcQuestsCitizenBehavior> Visitors => MiniLocationGameController.instance?.NpcCitizensLogistics?.NpcCitizens
        .Select(routine => routine.SpawnedNpcCitizen).OfType<NpcQuestsCitizenBehavior>()
        .Where(visitor => visitor.Node.Parent is { IsActive: true }
            && Events.LoadQuestNpcDataList().Find(visitor.CitizenNpcIdType) is { isDeparture: false }) ?? [];

    /// <summary>The time this session has spent at the fair.</summary>
    private TimeSpan FairTimeThisSession => _fairSession == _absences ? _fairTimeEarlier : TimeSpan.Zero;

    /// <summary>Whether an order of the town can be handed in or started, or is done within a crossing.</summary>
    private static bool IsTownOrderDue(bool isGoodsInSight) => Requests.Any(slot => (isGoodsInSight ? IsDue(slot) : slot.IsReady)
        || (slot.IsStarted && slot.SecondsLeft < FairCrossing.TotalSeconds));

    /// <summary>
    /// In the busy town, whether a factory run that the orders wait on is done within a stay at the fair: the player crossed for
    /// three minutes while the muffins of the next order came off the line at home.
    /// </summary>
    private static bool IsOrderedRunDue => IsBusyTown && Workplaces.Any(workplace =>
    {
        // A line works through its runs one after another.
        var seconds = 0;
        foreach (var run in workplace.Queue.Where(slot => slot.IsRun))
        {
            seconds += run.Seconds;
            if (seconds < FairVisit.ForTheTown.TotalSeconds && Wanted($"{run.Product}") > 0)
            {
                return true;
            }
        }

        return false;
    });

    /// <summary>
    /// Once the fair is over, the portal collects what is left of its prizes: the track opens over the town and each prize still
    /// waiting is taken from it. A few taps, so they come with the day's return, before the longer chores.
    /// </summary>
    private IEnumerable<Chore> FairEndChores()
    {
        // Reading the event through the settings would collect what waits; the player only looks.
        if (IsSeasoned && !SceneController.IsInEventCity && SettingsEventsInGameplay.CurrentEvent is { IsOver: true }
            && game.Screen.CanPress(FairPortal) && ReadyPrizes().Any())
        {
            yield return new("FairPrize", "end", () => _hands.GoOutside() && _hands.Press(FairPortal) && TakeReadyPrizes());
        }
    }

    /// <summary>While the fair is on, the session's time across the water, taken while nothing of the town's orders is due.</summary>
    private IEnumerable<Chore> FairVisitChores()
    {
        if (IsSeasoned && !SceneController.IsInEventCity && SettingsEventsInGameplay.CurrentEvent is not { IsOver: true }
            && FairTimeThisSession < FairVisit.Stay - FairCrossing && !IsTownOrderDue(isGoodsInSight: true) && !IsOrderedRunDue
            && game.Screen.CanPress(FairPortal))
        {
            yield return new("Fair", Day, SailToTheFair);
        }
    }

    /// <summary>The fair that ended while the game was closed, or by its clock while the player was there, says so once: noted in the diary.</summary>
    private void NoteTheFairsEnd()
    {
        if (game.Screen.Has(FairOver) && _fairOverNoted != _absences)
        {
            _fairOverNoted = _absences;
            Note("FairOver", Day);
        }
    }

    /// <summary>The rows of the track whose prize is ready and not taken, the gold row's only once the gold track is bought.</summary>
    private static IEnumerable<(int Row, bool IsPremium)> ReadyPrizes()
    {
        var rows = SettingsEventsInGameplay.CurrentEvent?.RewardDataTable ?? [];
        return Events.LoadCollectedRewardStatus() is { } flags
            ? flags.OpenRewards(rows.Count).Where(open => open.Row < flags.Ready(open.IsPremium).Count && flags.Ready(open.IsPremium)[open.Row])
            : [];
    }

    /// <summary>Takes every prize that waits on the open track, one press each.</summary>
    private bool TakeReadyPrizes()
    {
        foreach (var (row, isPremium) in ReadyPrizes().ToList())
        {
            if (!_hands.Press($"Signal{row}/{(isPremium ? "Premium" : "Free")}/Buy"))
            {
                return false;
            }
        }

        return !ReadyPrizes().Any();
    }

    private IEnumerable<Chore> FairChores()
    {
        foreach (var chore in FairPrizeChores().Concat(FairTaskChores()).Concat(FairBuildingChores()).Concat(LaterStaffChores())
            .Concat(GardenChores()).Concat(OwnedWorkplaces.Where(id => Buildings.GetBuildingType(id) == BuildingType.Market).SelectMany(MarketChores)))
        {
            yield return chore;
        }

        // The town's warehouse is out of sight here, so only an order's clock tells that home has something to hand in.
        var stay = TimePlayed - _fairArrival;
        if (_fairTimeEarlier + stay > FairVisit.Stay || _lull > (GrowHouses.Any(IsGrowing) ? FairVisit.ForAHarvest : FairVisit.Patience)
            || Requests.Any(slot => slot.IsReady) || (stay > FairVisit.ForTheTown && !Requests.Any(slot => slot.IsStarted)))
        {
            // The way home shows only out in the fair's streets.
            yield return new("Fair", "home", () =>
            {
                if (!_hands.GoOutside())
                {
                    return false;
                }

                game.SailHome();
                _fairTimeEarlier += TimePlayed - _fairArrival;
                return true;
            });
        }
    }

    /// <summary>Each prize of the track that the fair's score has reached; the gold row once it is bought.</summary>
    private IEnumerable<Chore> FairPrizeChores()
    {
        var rows = SettingsEventsInGameplay.CurrentEvent?.RewardDataTable ?? [];
        if (Events.LoadCollectedRewardStatus() is not { } flags)
        {
            yield break;
        }

        if (ReadyPrizes().ToList() is [var (row, isPremium), ..])
        {
            var button = $"Signal{row}/{(isPremium ? "Premium" : "Free")}/Buy";
            yield return new("FairPrize", row, () => _hands.GoOutside() && OpenTheTrack() && _hands.Press(button));
        }
        else if (!flags.IsPremiumActive && IsGoldTrackWorthIt(rows, flags))
        {
            yield return new("FairPrize", "gold", () => _hands.GoOutside() && OpenTheTrack() && _hands.Press("ActivatePremium"));
        }
        else if (game.Screen.CanPress(TrackClose))
        {
            // The track stays open over the streets once its prize is taken, and comes back as the prize's card goes.
            yield return new("Fair", "track", () => _hands.Press(TrackClose));
        }
    }

    /// <summary>
    /// The track's button lies under the track once it is open, as it stays after the gold row is bought: pressing it then
    /// failed, and the track, left open after the third try, covered the streets for the next chore.
    /// </summary>
    private bool OpenTheTrack() => game.Screen.CanPress(TrackClose) || _hands.Press(FairTrack);

    /// <summary>The gold row is bought only when the prizes it already holds are worth more than it costs.</summary>
    private static bool IsGoldTrackWorthIt(IReadOnlyList<RewardData> rows, CollectedPref flags)
    {
        if (SettingsEventsInGameplay.CurrentEvent is not { } fair || StaticVariables.IsFeaturesDisabled())
        {
            return false;
        }

        var price = Events.IsBattlePassDiscountAvailable() ? fair.ActivatePremiumCostDiscount : fair.ActivatePremiumCost;
        var reached = rows.Index().Where(row => row.Index < flags.IsReadyToCollect.Count
            && (flags.IsReadyToCollect[row.Index] || flags.IsCollected[row.Index]));
        return Buds >= price && reached.Sum(row => SaveText.Counts(row.Item.RewardPremium).Sum(prize => WorthInBuds(prize.Name, prize.Count))) > price;
    }

    /// <summary>The visitors who came off their ship: a task started once its goods are stored, and its pay taken when it is done.</summary>
    private IEnumerable<Chore> FairTaskChores() => Visitors
        .Where(visitor => NpcQuestSlot.Of(visitor.CitizenNpcIdType).Any(slot => !slot.IsClosed && (slot.IsReady || slot.CanStart)))
        .Select(visitor => new Chore("FairTask", visitor.CitizenNpcIdType, () => _hands.Visit(visitor.Node, mayWalkOff: true)
            && DeliverToVisitor(visitor.CitizenNpcIdType)));

    private bool DeliverToVisitor(NpcIdTypes visitor)
    {
        while (NpcQuestSlot.Of(visitor).FirstOrDefault(slot => !slot.IsClosed && (slot.IsReady || slot.CanStart)) is { } slot)
        {
            if (!_hands.Press($"Quest{slot.Index}/{(slot.IsReady ? "Collect" : "Start")}"))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The fair's plots, stalls and store, cheapest step first, paid in its money with some kept for seeds.</summary>
    private IEnumerable<Chore> FairBuildingChores()
    {
        var keptBack = FairSeedsKeptBack * Weeds.GetSeedTypesList().Select(Weeds.GetSeedBuyCost).DefaultIfEmpty(0).Min();
        foreach (var id in TownBuildings.Select(building => building.BuildingId).Where(Buildings.IsStepReady))
        {
            yield return new("FairBuild", id, () => OpenFairMenu(id) && _hands.Press("Finish"));
        }

        var steps = TownBuildings.Select(building => (building.BuildingId, Step: Buildings.GetStepIndex(building.BuildingId)))
            .Where(each => each.Step < Buildings[each.BuildingId].MaxLevel && !Buildings.IsStepRunning(each.BuildingId))
            .Select(each => (each.BuildingId, Level: each.Step + 1, Price: Buildings.GetStepPrice(each.BuildingId, each.Step)))
            .Where(each => each.Price.Currency == LocalMoney.Currency && Money >= each.Price.Amount + keptBack)
            .OrderBy(each => each.Price.Amount);
        foreach (var (id, level, _) in steps.Take(1))
        {
            var upgrade = Buildings[id].BuildingType switch
            {
                _ when level == 1 => null,
                BuildingType.GlobalWarehouse or BuildingType.GlobalStorage => "StorageUpgradeBar/Upgrade",
                _ => $"{BuildingPanel}/Level{level}/Upgrade",
            };
            yield return new("FairBuild", id, () => OpenFairMenu(id) && (upgrade is null || _hands.Press(upgrade)) && _hands.Press($"{BuildingPanel}/Pay"));
        }
    }

    private bool OpenFairMenu(BuildingId id) => Buildings[id].BuildingType == BuildingType.GlobalWarehouse
        ? _hands.GoOutside() && _hands.Press(GuiController.Current.OpenGlobalStorageButtonView.Name)
        : OpenMenu(id);
}
