/*
 * Runs a level 5 city and watches its citizens: how they walk and face, who gets a click where a
 * figure and a building overlap, and what hiring, held items and legends do to them. The walking
 * tests step the world by hand and compare positions before and after, gathering counts over many
 * frames. The click tests stop a passer-by with StoppedPasserBy and search a place with
 * StandBeside, which leaves the figure there and returns the point to click. Town and Settings are
 * read through their Current objects at each use, so they still work after a restart.
 */
namespace Leafport.Tests.Citizens;

public sealed class StreetLifeTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.InCity(level: 5);

    private static CitizensController Town => CitizensController.Current;

    private static SettingsCitizens Settings => SettingsCitizens.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void People_keep_to_the_footpaths_for_an_hour_and_nobody_gets_stuck()
    {
        // The list is taken once, so the same people are followed for the whole hour and match
        // travelled by index.
        var walkers = Town.Districts.SelectMany(district => district.DistrictCitizensList).ToList();
        var travelled = new float[walkers.Count];
        for (var second = 1; second <= 3600; second++)
        {
            var before = walkers.ConvertAll(citizen => citizen.Node.Position);
            _game.World.Step(1);
            for (var i = 0; i < walkers.Count; i++)
            {
                travelled[i] += Vector2.Distance(before[i], walkers[i].Node.Position);
            }

            if (second % 120 == 0)
            {
                // Distances are judged and cleared every 120 seconds. Without the clearing,
                // somebody stuck later on would be hidden by the walking done before.
                Assert.All(travelled, distance => Assert.True(distance > 10));
                Assert.All(walkers, citizen => Assert.InRange(DistanceToFootpath(citizen.Node.Position), 0, 0.01f));
                Array.Clear(travelled);
            }
        }

        Assert.All(Town.Districts, district => Assert.Equal(district.PopulationLimit, district.DistrictCitizensList.Count));

        // Asks for a way from the point to itself and takes its second entry as the point's place
        // on the walking graph, so somebody on a footpath is at distance 0.
        static float DistanceToFootpath(Vector2 point) => Vector2.Distance(point, WalkGraph.Current.FindPath(point, point)![1]);
    }

    [Fact]
    public void Walkers_keep_to_one_hand_of_their_way_and_stand_on_their_spot()
    {
        var walkers = Town.Districts.SelectMany(district => district.DistrictCitizensList).ToList();
        var (hands, stood) = (new List<int>(), 0);
        // 900 frames of a thirtieth of a second make 30 seconds.
        for (var frame = 0; frame < 900; frame++)
        {
            var before = walkers.ConvertAll(citizen => citizen.Node.Position);
            _game.World.Step(1 / 30f);
            // Beyond the view only the drawing would step aside, and it is left where it was until they walk back.
            var inView = _game.World.Camera.VisibleArea;
            for (var i = 0; i < walkers.Count; i++)
            {
                if (!inView.Contains(walkers[i].Node.Position))
                {
                    continue;
                }

                // Step and sidestep are both turned into tile space, since angles on the slanted
                // map would distort which side is which.
                var step = Iso.ToTile(walkers[i].Node.Position - before[i]);
                var aside = Iso.ToTile(walkers[i].Node.Find("Body")!.LocalPosition);
                // DepthBias has to make up for the body's sidestep in Y, so that depth goes by
                // where the figure is drawn and not by the footpath.
                Assert.Equal(walkers[i].Node.Find("Body")!.Position.Y, walkers[i].Node.Position.Y + walkers[i].Node.DepthBias, 0.001f);
                if (step.Length() > 0.005f && aside.Length() > 0.1f)
                {
                    // The sign of the cross product tells the side. A step of (0.05, 0) with the
                    // body at (0, 0.2) gives 0.01 and so 1; with the body at (0, -0.2) it gives
                    // -1.
                    hands.Add(MathF.Sign((step.X * aside.Y) - (step.Y * aside.X)));
                }
                else if (step == Vector2.Zero && walkers[i].Agent.HasReachedEndOfPath && aside.Length() < 0.001f)
                {
                    // Counts frames in which somebody who has arrived stands still with the body
                    // back on its node.
                    stood++;
                }
            }
        }

        // Needed before the next line, which reads hands[0] and means little with few samples.
        Assert.True(hands.Count > 1000, $"{hands.Count} steps aside");
        // The first sample sets the side, whichever it is, and just under 2% may differ: of 2000
        // samples more than 1960 must agree.
        Assert.True(hands.Count(hand => hand == hands[0]) > hands.Count * 0.98, $"{hands.Count(hand => hand != hands[0])} on the other hand");
        Assert.True(stood > 100);
    }

    [Fact]
    public void A_walker_faces_the_way_it_has_gone_within_two_beats_of_its_turn()
    {
        // 21 positions make 20 steps, two thirds of a second at 30 frames a second.
        const int Window = 21;
        var walkers = Town.Districts.SelectMany(district => district.DistrictCitizensList).ToList();
        var tracks = walkers.ConvertAll(_ => new List<float>());
        var (rightward, leftward) = (0, 0);
        for (var frame = 0; frame < 600; frame++)
        {
            _game.World.Step(1 / 30f);
            for (var i = 0; i < walkers.Count; i++)
            {
                var track = tracks[i];
                track.Add(walkers[i].Node.Position.X);
                if (track.Count > Window)
                {
                    track.RemoveAt(0);
                }

                // Gone one way for the whole window, at least a turn's beat and the one before it.
                var steps = track.Zip(track.Skip(1), (before, after) => after - before).ToList();
                // Frames without a full window, or with a turn, a halt or a very small step in it,
                // are passed over, as the facing may still be changing.
                if (track.Count < Window || !(steps.All(step => step > 0.0005f) || steps.All(step => step < -0.0005f)))
                {
                    continue;
                }

                var isRightward = steps[0] > 0;
                // A flipped figure faces right, so the flag must equal the direction of travel.
                Assert.Equal(isRightward, walkers[i].CurrentCitizenSkinController.Skeleton.IsFlipped);
                (rightward, leftward) = isRightward ? (rightward + 1, leftward) : (rightward, leftward + 1);
            }
        }

        // Both directions must have been seen often, or a figure that never turns could pass.
        Assert.True(rightward > 100 && leftward > 100, $"{rightward} frames seen going right, {leftward} going left");
    }

    /// <summary>
    /// The rows give side, least and most points in sight, and sidestep of the click. Behind the
    /// building (1), 9 or more of the twelve points in sight make the click the citizen's, while
    /// none or 4 to 7 leave it to the building; in front (-1) it is the citizen's.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 12, 0, true)]
    [InlineData(1, 9, 12, 0.36f, true)]
    [InlineData(1, 0, 0, 0, false)]
    [InlineData(1, 4, 7, 0, false)]
    [InlineData(-1, 12, 12, 0.36f, true)]
    public void A_click_on_or_beside_somebody_in_sight_before_a_building_is_theirs_and_elsewhere_the_buildings(
        int side, int leastInSight, int mostInSight, float aside, bool isTheirs)
    {
        var (building, citizen) = (_game.Building(BuildingId.BuildingId001), StoppedPasserBy());
        // Where the building should win, the click must also lie on its picture; otherwise its lot
        // is enough.
        var click = StandBeside(building, citizen, side, leastInSight, mostInSight, aside, isOnPicture: !isTheirs);

        _game.TapAt(click);
        Assert.Equal(isTheirs ? citizen.CurrentCitizenId : CitizenId.CitizenIdNone, GameController.Current.CurrentChoosenCitizenId);
        if (isTheirs)
        {
            _game.Tap("CitizenViewPanel/Close");
            // With the citizen moved away, a second tap on the same point has to reach the
            // building. This proves that the point was over the building all along, and both cases
            // end in the same check.
            citizen.Node.Position += new Vector2(0, 6);
            _game.TapAt(click);
        }

        _game.Wait(1);
        Assert.Equal(building.BuildingId, GuiController.Current.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.BuildingId);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 0.36f)]
    [InlineData(-1, 0.36f)]
    public void Somebody_who_walks_into_a_double_click_on_a_building_leaves_it_to_go_in(int side, float aside)
    {
        var (building, citizen) = (_game.Building(BuildingId.BuildingId001), StoppedPasserBy());
        var click = StandBeside(building, citizen, side, 9, 12, aside, isOnPicture: false);
        var spot = citizen.Node.Position;
        // Out of the way for the first click and back on the spot before the second, so the two
        // halves of the double click meet different things under the pointer.
        citizen.Node.Position += new Vector2(0, 6);

        _game.Click(click);
        citizen.Node.Position = spot;
        _game.Click(click);

        _game.WaitUntil(() => building.Interaction.IsZoomed, 3);
        Assert.Equal(CitizenId.CitizenIdNone, GameController.Current.CurrentChoosenCitizenId);
    }

    private CitizenController StoppedPasserBy()
    {
        // Searching and moving are both switched off next, or the agent would walk the figure away
        // from where a test puts it.
        var citizen = Town.Districts[0].DistrictCitizensList.First(citizen => !citizen.IsCustomer);
        (citizen.Agent.CanSearch, citizen.Agent.CanMove) = (false, false);
        return citizen;
    }

    /// <summary>
    /// Stands the citizen behind the building (side 1), where its picture leaves that many of the figure's twelve points in
    /// sight, or in front of it (side -1), and returns a click beside the figure's middle: on the building's lot, and on its
    /// picture when asked.
    /// </summary>
    private Vector2 StandBeside(BuildingController building, CitizenController citizen, int side, int leastInSight, int mostInSight,
        float aside, bool isOnPicture)
    {
        // Comes first because the screen positions used below depend on the camera.
        _game.PanTo(building.Node);
        var (outdoor, picture) = (building.Outdoor, building.Outdoor.Picture);
        var click = Vector2.Zero;
        // The predicate does the work: it moves the citizen and sets click for each spot. First
        // stops at the first fit, so both keep the values of the accepted spot, and it throws if
        // none fits.
        _ = Spots().First(spot =>
        {
            citizen.Node.Position = spot;
            // Lets the figure's screen area and body points catch up with the new position.
            _game.Step();
            // The sidestep is in map units, so it is multiplied by the zoom to become a screen
            // distance.
            click = citizen.ScreenArea.Center + new Vector2(aside * _game.World.Camera.Zoom, 0);
            // Nothing of the building hides a figure in front of it, so all twelve points count
            // there.
            var inSight = side < 0 ? 12 : citizen.BodyPoints.Count(point => !picture.Covers(picture.ToLocal(point)));
            return inSight >= leastInSight && inSight <= mostInSight && outdoor.Covers(outdoor.ScreenToLocal(click))
                && (!isOnPicture || picture.Covers(picture.ScreenToLocal(click)));
        });
        return click;

        // Tries 24 rows of 21 places, 504 in all, starting with the row nearest to the building's
        // node: up to 2 units to either side and 0.15 to 3.6 units behind or in front.
        IEnumerable<Vector2> Spots() =>
            from y in Enumerable.Range(1, 24)
            from x in Enumerable.Range(-10, 21)
            select building.Node.Position + new Vector2(x * 0.2f, side * y * 0.15f);
    }

    [Fact]
    public void A_hired_passer_by_cheers_is_replaced_and_is_still_staff_after_a_restart()
    {
        var (citizen, home) = (Town.GetRandomCitizen()!, Town.Districts[0]);
        var id = citizen.CurrentCitizenId;
        Settings.HireCitizen(id);
        Town.MoveCitizenToNoneDistrict(id);
        _game.Wait(1);

        Assert.Contains(citizen.CurrentCitizenSkinController.CurrentAnimation, Settings.AllJoyAnimations);
        Assert.Equal("1", GuiController.Current.TotalHiredCitizensCountText.Text);
        Assert.DoesNotContain(citizen, home.DistrictCitizensList);
        // The list is full again without the hired citizen, so somebody else has taken the place.
        Assert.Equal(home.PopulationLimit, home.DistrictCitizensList.Count);
        var stood = citizen.Node.Position;
        // After the cheer the citizen must walk off and not stay rooted.
        _game.WaitUntil(() => citizen.Node.Position != stood);

        _game.Restart();
        _game.WaitForCity();
        Assert.Equal([id], Town.HiredStaffIdsList);
        // The citizen is looked up by id because the restart has built the town anew from the
        // save.
        Assert.DoesNotContain(Town.GetCreatedCitizen(id)!, Town.Districts.SelectMany(district => district.DistrictCitizensList));
    }

    [Fact]
    public void A_hired_special_leaves_the_streets_and_appears_once_where_the_camera_goes()
    {
        var id = Town.AllSpecialCitizensIds[^1];
        // Kept from before the hiring, to show later that the figure at the camera is another
        // object.
        var streetCopy = Town.GetCreatedCitizen(id)!;
        Settings.HireCitizen(id);
        Town.ShowHiringSpecialCharacter(id, isRestore: false);
        _game.Wait(3);

        var hired = Assert.Single(Town.Node.GetAllInChildren<CitizenController>(), citizen => citizen.CurrentCitizenId == id);
        Assert.NotSame(streetCopy, hired);
        Assert.Contains(hired.CurrentCitizenSkinController.CurrentAnimation, Settings.AllJoyAnimations);
        Assert.True(_game.World.Camera.VisibleArea.Contains(hired.Node.Position));
    }

    [Fact]
    public void A_held_item_is_put_away_while_the_hands_are_busy()
    {
        var citizen = Town.GetRandomCitizen()!;
        var (skin, figure) = (citizen.CurrentCitizenSkinController, citizen.CurrentCitizenSkinController.Skeleton);
        citizen.StopMoving();
        citizen.StopAnimationWithoutWorking();
        Settings.SetItemToCitizen(citizen.CurrentCitizenId, ItemIds.ItemId003, 0);
        skin.ChangeEquipedLook(ItemTypes.CitizenEquip);
        // Shows that the rake was in hand first, so that its absence below means something.
        Assert.Equal("citizens/held/rake", figure.AttachmentOf("item")?.Path);

        skin.PlayAdditionalAnimation(CitizenAnimationNames.phone);
        // Looks 0.2 seconds before the phone animation ends and, after another 0.4, 0.2 seconds
        // past it: the item is hidden up to the end, then returns as the prop goes.
        _game.Wait(figure.DurationOf("phone") - 0.2);
        Assert.Null(figure.AttachmentOf("item"));
        _game.Wait(0.4);
        Assert.NotNull(figure.AttachmentOf("item"));
        Assert.Null(figure.AttachmentOf("nearProp"));

        skin.PlayAnimation(CitizenAnimationNames.dialog);
        // Refreshing the equipment during the dialogue must not bring the item back into busy
        // hands.
        skin.ChangeEquipedLook(ItemTypes.CitizenEquip);
        Assert.Null(figure.AttachmentOf("item"));
    }

    [Fact]
    public void A_tapped_legend_teller_tells_it_once()
    {
        var citizen = Town.GetRandomCitizen()!;
        var bubble = citizen.Node.Find("Legend")!;
        citizen.StopMoving();
        citizen.ChangeTellCityLegendState(true);
        _game.PanTo(citizen.Node);
        _game.Tap(bubble);
        GuiController.Current.CloseAllOpenedPanels();
        _game.Wait(1);

        // Going into a building and back shows the streets again, which must not revive a bubble
        // already tapped.
        _game.Enter(BuildingId.BuildingId001);
        _game.Leave();
        Assert.False(bubble.IsActive);
    }

    [Fact]
    public void Staff_lists_put_the_best_free_citizen_first_and_everybody_in_once()
    {
        CitizenId[] staff = [CitizenId.CitizenId001, CitizenId.CitizenId002, CitizenId.CitizenId003, CitizenId.CitizenId004];
        foreach (var (id, charm) in staff.Zip([9, 5, 3, 5]))
        {
            // Charm is the fourth of the five figures in the text, so the four get 9, 5, 3 and 5.
            Settings.GetCitizenData(id).CitizenStats = $"0/0/0/{charm}/0";
        }

        Settings.SaveCitizenData(staff[0], "WorkingOnBuilding_BuildingId004/Autoplanting_SeedTypeNone/Training_BuildingIdNone");
        // The first citizen is now both at work and arrested, two grounds for going to the end,
        // yet must be listed once.
        _game.SetSave(staff[0] + SettingsPolice.ArrestedSaveKey, "True");

        // The busy citizen comes last in spite of the highest charm. Of the two with 5, the later
        // in the list goes first, and the one with 3 follows.
        Assert.Equal([staff[3], staff[1], staff[2], staff[0]], StaffOrder.Sort(staff, StatsNames.Charm));
        // This order does not look at charm: the free ones keep their given order and the busy one
        // goes last.
        Assert.Equal([staff[1], staff[2], staff[3], staff[0]], Town.SortingStaffList(staff));
    }
}
