namespace Leafport.Tests.Core;

public sealed class MonkeyTests
{
    private const float FaultSeconds = 15;

    /// <summary>Each fault the monkey must catch, planted a little while into the game, and what it must then say.</summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "exception", "The game threw: A planted fault" },
        { "negative balance", "Currency02 is -3." },
        { "negative stock", "SeedType02 is -4." },
        { "unreadable value", "Unreadable value 'lots'" },
        { "no way out", "A screen has no way out." },
        { "no start", "The game did not finish starting." },
    };

    [Fact]
    public void TheSameStartGivesTheSameScript()
    {
        var start = new GameStart(Seed: 7) { Level = 4 };
        var (first, second) = (new Monkey(start), new Monkey(start));

        Assert.Null(first.Run(actions: 60));
        Assert.Null(second.Run(actions: 60));
        Assert.Equal(first.Script, second.Script);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultFailsTheRunAndItsScriptRepeatsIt(string fault, string message)
    {
        var start = new GameStart(Seed: 3) { Level = 4 };
        var monkey = new Monkey(start, game => Plant(game, fault));

        var failure = monkey.Run(actions: 200);

        Assert.Contains(message, failure);
        using var replay = start.CreateGame();
        start.Launch(replay);
        Plant(replay, fault);
        var output = new StringWriter();
        Assert.False(new PlayScript(replay, output).Run(new StringReader(string.Join('\n', monkey.Script))));
        Assert.Contains(message, output.ToString());
    }

    /// <summary>
    /// What the second button changes with each press: a text, the picture it shows, where its text stands, or a text once, as
    /// the press takes its own listener away (a legend's bubble that shows the rest and is then no button). Both buttons are
    /// planted again in every town a later start builds, so that a run which restarts before pressing them still judges them.
    /// The dud is judged by its presses rather than by the report: a press during which the town changed by itself (a
    /// countdown, a walker) counts as a change, and a dud pressed often may then be left out of the report.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("picture")]
    [InlineData("place")]
    [InlineData("once")]
    public void APressOfAButtonThatDoesNothingIsSeenAsIdleAndOneThatChangesSomethingIsNot(string change)
    {
        var presses = 0;
        void PlantButtons(GameDriver game)
        {
            // The store's many buttons would keep the run inside it, away from the two under test.
            GuiController.Current.IapStoreButton.IsActive = false;
            var canvas = Canvas(game);
            canvas.Add(new Button("Dud") { Width = 160, Height = 160, Position = new(-400, 0) }).Clicked += () => { };
            var changer = canvas.Add(new Button("Changer") { Width = 160, Height = 160, Position = new(400, 0) });
            var count = changer.Add(new Label(Theme.Strong) { Text = "0" });
            var picture = changer.Add(new Image("icons/lock") { Width = 100, Height = 100 });
            var ownPresses = 0;
            changer.Clicked += () =>
            {
                (presses, ownPresses) = (presses + 1, ownPresses + 1);
                if (change == "text")
                {
                    count.Text = $"{ownPresses}";
                }
                else if (change == "once")
                {
                    count.Text = "told";
                    changer.RemoveAllListeners();
                }
                else if (change == "place")
                {
                    count.Position = new(0, ownPresses % 2 == 0 ? 0 : 60);
                }
                else
                {
                    picture.Sprite = ownPresses % 2 == 0 ? "icons/lock" : "icons/check";
                }
            };
        }

        var monkey = new Monkey(new GameStart(Seed: 5) { Level = 4 }, PlantButtons) { Rearrange = PlantButtons };

        Assert.Null(monkey.Run(actions: 200));
        Assert.True(presses > (change == "once" ? 0 : 1));
        // Once the changer is no button, the run wanders elsewhere and may not come back to the dud.
        Assert.True(change == "once" || monkey.PressedToNoEffect.Contains("Dud"));
        Assert.DoesNotContain("Changer", monkey.PressedToNoEffect);
        Assert.DoesNotContain("Changer", monkey.IdleButtons.Keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResetIsCheckedForLeftovers(bool isLeftoverPlanted)
    {
        using var game = new GameDriver(seed: 2);
        game.EnterCity(level: 6);
        var script = new PlayScript(game, TextWriter.Null);
        Array.ForEach(["set MonkeyLeftover 1", "wait 3", "tap Profile", "tap PanelPlayerProfile/Settings", "tap PanelGameSettings/Reset", "tap ConfirmationPanel/Yes"],
            script.Execute);
        game.WaitUntil(() => !SettingsPlayer.IsResetRequested && ServiceRunner.Instance is { IsInitialized: true });
        if (isLeftoverPlanted)
        {
            game.SetSave("MonkeyLeftover", "1");
        }

        var output = new StringWriter();
        var isPassed = new PlayScript(game, output).Run(new StringReader("check fresh\nkill 30\ncheck fresh"));

        Assert.Equal(!isLeftoverPlanted, isPassed);
        Assert.Contains(isLeftoverPlanted ? "A reset left the old game behind: The key MonkeyLeftover is still there." : "",
            output.ToString());
    }

    [Fact]
    public void ARoomStillWorksAfterTheSelectionIsClearedInsideIt()
    {
        using var game = GameDriver.InCity();
        game.Enter(BuildingId.BuildingId001);

        GameController.Current.ResetGameVariables();
        game.Tap("Table0/Pots");

        Assert.True(game.Screen.Has("SeedsOverviewAndPlant"));
    }

    private static void Plant(GameDriver game, string fault)
    {
        if (fault == "no start")
        {
            game.Backend.FailsWhen = request => request.Contains("UserData", StringComparison.Ordinal);
            game.Restart();
            return;
        }

        game.World.Root.After(FaultSeconds, () =>
        {
            switch (fault)
            {
                case "exception":
                    throw new InvalidOperationException("A planted fault");
                case "negative balance":
                    game.SetSave(nameof(CurrenciesIds.Currency02), "-3");
                    break;
                case "negative stock":
                    game.SetSave(nameof(SeedType.SeedType02), "-4");
                    break;
                case "unreadable value":
                    game.SetSave(nameof(CurrenciesIds.Currency01), "lots");
                    break;
                default:
                    // A wall over the whole screen, whose one button does nothing.
                    Canvas(game).Add(new Button("Wall") { Stretch = Axes.Both }).Clicked += () => { };
                    break;
            }
        });
    }

    private static ScreenCanvas Canvas(GameDriver game) => game.World.Root.Add(new ScreenCanvas("Planted", order: 1000));
}
