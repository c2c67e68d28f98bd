using System.Reflection;
using Leafport.Services.Saves;

namespace Leafport.Tests.Ui;

public sealed class RehearsalTests
{
    /// <summary>Panels that are only opened for the building the player is in, with the kind of building they serve.</summary>
    private static readonly Dictionary<string, BuildingType> ShownInside = new()
    {
        [SettingsGui.SeedsOverviewAndPlant.Name] = BuildingType.Cultivation,
        [SettingsGui.PanelFactoryProductionView.Name] = BuildingType.Factory,
        [SettingsGui.BuildingTrainingsInfoAndUpgrades.Name] = BuildingType.Training,
    };

    /// <summary>Every panel that the game can open; a new one is rehearsed here as soon as it has a template.</summary>
    private static IEnumerable<Template> AllTemplates => typeof(SettingsGui).GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Select(property => property.GetValue(null)).OfType<Template>();

    [Fact]
    public void Rehearsing_every_panel_on_a_late_save_leaves_the_save_and_the_cloud_feed_as_they_were()
    {
        using var game = new GameDriver();
        game.EnterLateCity();

        // A campaign whose run is over, the collection's mark for a new item, and the feed holding what it has.
        var campaign = SettingsAdsCampaigns.Current.AllAdsCampaigns.First(each => each.DurationValues[0] > 0 && each.CooldownValues[0] > 0);
        SettingsAdsCampaigns.Current.LaunchAdsCampaign(campaign.CampaignType);
        SettingsItems.Current.SetNewCollectionItemViewedState("1");
        game.Backend.DelayFrames = 1000;
        game.Wait(1);
        game.Clock.Advance(campaign.DurationValues[0] + 1);

        // The HUD follows the running campaign and moves it on to its cool-down as the clock passes its end, which is play; a
        // cool-down that is over as well waits for whoever looks next.
        game.Wait(1);
        game.Clock.Advance(campaign.CooldownValues[0] + 1);

        // What the openers of the panels that need it stand up first.
        OfflineActivityHolder.Init();
        GameController.Current.TargetCultivationTable = CultivationTableId.CultivationTableId01;

        // The trips away write up the hour that the clock has just passed at the first look, which any staff list makes.
        SettingsMissions.Current.AllMissions.ForEach(trip => SettingsMissions.Current.UpdateMissionProgress(trip.TypeOfMission));
        var before = Save(game);

        var rehearsals = AllTemplates.Select(template => ShownInside.TryGetValue(template.Name, out var type)
            ? PanelRehearsals.OfBuilding(template, Town.Current.Buildings.First(building => building.IsBuyed && building.BuildingType == type),
                GuiController.Current.Node)
            : Rehearsal.Of(template, GuiController.Current.Node)).ToList();
        game.World.Step(0);
        game.World.Step(0);
        rehearsals.ForEach(rehearsal => rehearsal.Destroy());
        game.World.Step(0);

        var after = Save(game);
        Assert.True(rehearsals.Count >= 50, $"only {rehearsals.Count} panels were found");
        Assert.Empty(after.Preferences.Except(before.Preferences));
        Assert.Empty(before.Preferences.Except(after.Preferences));
        Assert.Empty(after.Unsent.Except(before.Unsent));
    }

    [Fact]
    public void The_launchs_rehearsals_filled_as_opened_leave_the_save_the_feed_and_the_games_draws_as_they_were()
    {
        var (plain, rehearsed) = (Draws(isRehearsed: false), Draws(isRehearsed: true));

        Assert.Equal(plain, rehearsed);

        // The same frames either way, so that only the rehearsals differ; the wheel's cool-down has begun, as it is rehearsed then, and
        // the fair's prizes and a training building's menu are among them.
        static List<int> Draws(bool isRehearsed)
        {
            using var game = new GameDriver();
            game.EnterLateCity();
            SettingsDailySpins.Current.GetLastResetDateTime();
            var before = Save(game);
            var rehearsals = isRehearsed ? PanelRehearsals.Launched().Select(rehearse => rehearse(GuiController.Current.Node)).ToList() : [];
            game.World.Step(0);
            game.World.Step(0);
            rehearsals.ForEach(rehearsal => rehearsal.Destroy());
            game.World.Step(0);

            var after = Save(game);
            string[] among = [SettingsGui.PanelDailySpins.Name, SettingsGui.MiniLocationPanelRewards.Name, SettingsGui.BuildingTrainingsInfoAndUpgrades.Name,
                SettingsGui.PanelMissions.Name, SettingsGui.BuyBuilding.Name, SettingsGui.PanelDailyReward.Name, PoliceStationKind.Panel.Name];
            Assert.True(!isRehearsed || Array.TrueForAll(among, name => rehearsals.Exists(rehearsal => rehearsal.Name == name)));
            Assert.Equal(before.Preferences, after.Preferences);
            Assert.Empty(after.Unsent.Except(before.Unsent));
            return [.. Enumerable.Range(0, 8).Select(_ => Rng.Range(0, 1000))];
        }
    }

    [Fact]
    public void No_rehearsal_begins_in_the_frame_a_panel_opens_in_nor_in_the_two_after()
    {
        using var game = new GameDriver();
        game.EnterLateCity();
        GuiController.Current.CloseAllOpenedPanels();
        game.Wait(1);
        Assert.True(PanelRehearsals.IsClearOfOpenings());

        GuiController.Current.ShowPanel(SettingsGui.PanelDailyReward);
        List<bool> frames = [PanelRehearsals.IsClearOfOpenings()];
        for (var frame = 0; frame < 4; frame++)
        {
            game.World.Step(1f / 60);
            frames.Add(PanelRehearsals.IsClearOfOpenings());
        }

        Assert.Equal([false, false, false, true, true], frames);
    }

    [Theory]
    [InlineData(StoreLayout.Live)]
    [InlineData(StoreLayout.Shelves)]
    [InlineData(StoreLayout.Tabs)]
    public void The_store_rehearsed_holds_every_picture_that_its_first_sight_shows_in_each_layout(StoreLayout layout)
    {
        using var game = new GameDriver();
        game.EnterLateCity();
        SettingsInappAndPacks.Current.SetStoreLayout(layout);

        // The day's deals drawn at an earlier look: a rehearsal shows those that stand, and draws none.
        SettingsInappAndPacks.Current.CheckNewDailyItems();
        var rehearsal = Rehearsal.Of(SettingsGui.PanelIapStore, GuiController.Current.Node, store => store.Rehearse());
        game.World.Step(0);
        var rehearsed = Pictures(rehearsal, isShownOnly: false);
        rehearsal.Destroy();
        game.World.Step(0);

        GuiController.Current.ShowPanel(SettingsGui.PanelIapStore);
        game.Wait(0.5);
        var shown = Pictures(GuiController.Current.GetPanelOnScreen(SettingsGui.PanelIapStore)!, isShownOnly: true);

        Assert.Contains(shown, picture => picture.StartsWith("items/", StringComparison.Ordinal) || picture.StartsWith("store/", StringComparison.Ordinal));
        Assert.Empty(shown.Except(rehearsed));

        static HashSet<string> Pictures(Node panel, bool isShownOnly) => [.. panel.GetAllInChildren<Image>()
            .Where(image => image.Sprite is not null && (!isShownOnly || image.IsActiveInHierarchy)).Select(image => image.Sprite!.Key)];
    }

    /// <summary>
    /// The card is what most taps on the town open, in the first seconds too: it is rehearsed ahead of the town map's long
    /// rehearsal, and any passer-by's card then shows only pictures that it readied, their portraits aside.
    /// </summary>
    [Fact]
    public void A_passers_by_card_is_rehearsed_ahead_of_the_town_map_with_every_picture_it_shows()
    {
        using var game = new GameDriver();
        game.EnterLateCity();
        SettingsCitizens.Current.SaveStatsPanelStatus(true);
        var rehearsed = new HashSet<string>();
        foreach (var rehearse in PanelRehearsals.Launched())
        {
            var rehearsal = rehearse(GuiController.Current.Node);
            if (rehearsal.Name == SettingsGui.PanelMap.Name)
            {
                rehearsal.Destroy();
                break;
            }

            game.World.Step(0);
            rehearsed.UnionWith(Pictures(rehearsal, isShownOnly: false));
            rehearsal.Destroy();
            game.World.Step(0);
        }

        var passerBy = Enum.GetValues<CitizenId>().Select(CitizensController.Current.GetCreatedCitizen).Last(citizen =>
            citizen is { CurrentCitizenType: CitizenTypes.CitizenTypeSimple } && !SettingsCitizens.Current.IsCitizenHired(citizen.CurrentCitizenId))!;
        (GameController.Current.CurrentChoosenCitizen, GameController.Current.CurrentChoosenCitizenId) = (passerBy.Node, passerBy.CurrentCitizenId);
        GuiController.Current.ShowPanel(SettingsGui.CitizenViewPanel);
        game.Wait(0.5);
        var shown = Pictures(GuiController.Current.GetPanelOnScreen(SettingsGui.CitizenViewPanel)!, isShownOnly: true);

        Assert.Contains(shown, picture => picture.StartsWith("icons/", StringComparison.Ordinal));
        Assert.Empty(shown.Except(rehearsed));

        static HashSet<string> Pictures(Node panel, bool isShownOnly) => [.. panel.GetAllInChildren<Image>()
            .Where(image => image.Sprite is not null && (!isShownOnly || image.IsActiveInHierarchy) && image.GetInParents<CitizenAvatarView>() is null)
            .Select(image => image.Sprite!.Key)];
    }

    /// <summary>
    /// The handbook opens at a comic whose drawings its first opening parsed and waited for; those held ahead after the
    /// launch's rehearsals are the ones it shows.
    /// </summary>
    [Fact]
    public void The_handbooks_drawings_held_ahead_are_those_of_the_comic_it_opens_at()
    {
        using var game = new GameDriver();
        game.EnterLateCity();
        var held = PanelGuides.FirstPagePictures().Select(sprite => sprite.Key).ToList();

        var guides = GuiController.Current.Open(SettingsGui.PanelGuides);
        game.Wait(0.5);
        var shown = guides.GetAllInChildren<Widget>().Where(widget => widget.IsActiveInHierarchy)
            .Select(widget => widget.Background?.Key).OfType<string>().ToHashSet();

        Assert.Equal(2, held.Count);
        Assert.Subset(shown, held.ToHashSet());
    }

    [Fact]
    public void The_rating_tables_rows_show_only_pictures_rehearsed_at_the_sizes_they_show_them()
    {
        using var game = new GameDriver();
        game.EnterLateCity();
        var rehearsal = GuiController.Current.Node.Add(new Rehearsal(nameof(LeaderBoardRecord), LeaderBoardRecord.Pictures()));
        var rehearsed = Pictures(rehearsal);
        rehearsal.Destroy();

        var table = (PanelLeaderboard)GuiController.Current.ShowPanel(SettingsGui.PanelLeaderBoard);
        game.WaitUntil(() => !table.IsLoading);
        game.Render().Dispose();
        var shown = Pictures(table.Rows.Append(table.PlayerRecord).Where(row => row.IsActive).ToArray());

        Assert.Contains(shown, picture => picture.Key == LeaderBoardRecord.Medals[0].Key);
        Assert.Contains(shown, picture => SettingsPlayer.Current.PlayerAvatars.Exists(avatar => avatar.Avatar.Key == picture.Key));
        Assert.Empty(shown.Except(rehearsed));

        static HashSet<(string Key, float? Width, float? Height)> Pictures(params Node[] nodes) => [.. nodes
            .SelectMany(node => node.GetAllInChildren<Image>())
            .Where(image => image.Sprite is not null && image.IsActiveInHierarchy).Select(image => (image.Sprite!.Key, image.Width, image.Height))];
    }

    [Fact]
    public void A_rehearsed_seaport_leaves_its_ready_notice_on_screen_which_the_players_opening_takes_away()
    {
        using var game = new GameDriver();
        game.EnterLateCity();
        var notices = NotificationsBottomScreenController.Current;
        notices.ShowNotification(NpcQuestsCitizenBehavior.ReadyNotice(NpcIdTypes.Seaport));
        game.Wait(2);
        var notice = notices.OpenedNotification!;

        var rehearsal = Rehearsal.Of(SettingsGui.PanelSeaport, GuiController.Current.Node);
        game.Wait(1);
        Assert.NotEmpty(rehearsal.GetAllInChildren<NpcQuestsQuestView>());
        rehearsal.Destroy();
        game.Wait(1);
        Assert.False(notice.IsDestroying);

        GuiController.Current.ShowPanel(SettingsGui.PanelSeaport);
        game.Wait(1);
        Assert.True(notice.IsDestroying);
    }

    /// <summary>Every key and value of the save, and the values that the feed has yet to send.</summary>
    private static (List<string> Preferences, List<string> Unsent) Save(GameDriver game)
    {
        var store = game.World.Require<SaveStore>();
        return ([.. store.Preferences.Keys.Select(key => $"{key}={store.Preferences.Get(key)}")],
            [.. game.World.Require<CloudSaveFeed>().Unsent.Select(entry => $"{entry.Key}={entry.Value}")]);
    }
}
