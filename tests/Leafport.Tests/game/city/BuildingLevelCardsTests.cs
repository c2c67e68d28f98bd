namespace Leafport.Tests.City;

/// <summary>The three level cards of a building's panel, side by side in the player's language.</summary>
public sealed class BuildingLevelCardsTests
{
    // The room a player sees between two cards, in reference units.
    private const float ClearGap = 8;

    // The least room between a button's plate and its sides, as on a small button whose plate is as wide as it can be.
    private const float PlateRoom = 12;

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1600, 900), (1920, 1080)];

    // The running level's bar and its two ways to hurry it, with more than an hour left ("Skip 1 h") and with less ("Finish
    // now"), keep to the width the other levels have, and every word of the cards reads at 0.85 of its size or more, the
    // advert's "Free" too, its plate with room at the button's sides: "Пропустить 1 ч" beside "Завершить" widened its card
    // until the three touched, "Бесплатно" beside the poster was drawn at 0.6 in its half of the card, and then alone on a plate
    // that ran to 4 units of the button's sides, as "[poster] Gratis" did in four languages.
    [Theory]
    [MemberData(nameof(Ui.LanguageFitTests.Languages), MemberType = typeof(Ui.LanguageFitTests))]
    public void The_cards_keep_apart_and_hold_their_texts_while_a_level_is_under_way(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "BuildingPanel-Upgrading").Show(game, 1280, 720);
        var hurry = (KitButton)game.Screen.Find("BuildingInfoAndUpgrades/Level3/Video");
        var faults = new List<string>();
        foreach (var minutesOn in new[] { 0, 45 })
        {
            game.Clock.Advance(minutesOn * 60);
            foreach (var (width, height) in Sizes)
            {
                game.Resize(width, height);
                game.Wait(0.5);
                faults.AddRange(Faults(game).Select(fault => $"'{hurry.Text}' at {width}x{height}: {fault}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // Each card used to centre all it held, so a level's name stood lower the less its card held: up to 40 units apart between
    // a level with its staff, one to buy and a locked one, 14 beside a running level, and, in the build without adverts, whose
    // running level shows its bar alone, 60.
    [Theory]
    [InlineData("BuildingPanel-Levels", false)]
    [InlineData("BuildingPanel-Upgrading", false)]
    [InlineData("BuildingPanel-Upgrading", true)]
    public void Every_levels_name_stands_at_the_top_of_its_card_whatever_the_card_holds(string page, bool areFeaturesDisabled)
    {
        using var game = new GameDriver(options: new GameStart { AreFeaturesDisabled = areFeaturesDisabled }.Options);
        GalleryPage.All.Single(each => each.Name == page).Show(game, 1280, 720);
        var tops = Enumerable.Range(1, 3).Select(level =>
        {
            var card = (Widget)game.Screen.Find($"BuildingInfoAndUpgrades/Level{level}");
            var name = card.Children.OfType<Label>().First();
            return (level, gap: card.ScreenBounds.Top - name.LocalToScreen(name.TextBounds).Top);
        }).ToList();

        Assert.True(tops.All(top => Math.Abs(top.gap - tops[0].gap) < 1),
            string.Join(", ", tops.Select(top => $"Level {top.level}'s name {top.gap:0.#} under its card's top")));
    }

    // Without the adverts and the skips the running level's card held its bar alone, two thirds of it empty. It says what the
    // level brings under the bar, every part inside the card and none of them a button.
    [Theory]
    [MemberData(nameof(Ui.LanguageFitTests.Languages), MemberType = typeof(Ui.LanguageFitTests))]
    public void Without_the_mobile_features_a_running_levels_card_says_what_the_level_brings(string language)
    {
        using var game = new GameDriver(options: new GameStart { AreFeaturesDisabled = true }.Options with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "BuildingPanel-Upgrading").Show(game, 1280, 720);
        var card = (Widget)game.Screen.Find("BuildingInfoAndUpgrades/Level3");
        var bounds = card.ScreenBounds;
        var parts = card.Descendants().OfType<Widget>().Where(part => part.IsActiveInHierarchy)
            .Select(part => part switch
            {
                Label { Text.Length: > 0 } label => (Part: label.Text, Area: label.LocalToScreen(label.TextBounds)),
                Image or ProgressBar => (Part: part.GetType().Name, Area: part.ScreenBounds),
                _ => (Part: "", Area: default(Rect)),
            })
            .Where(part => part.Part.Length > 0).ToList();

        var outside = parts.Where(part => part.Area.Left < bounds.Left || part.Area.Right > bounds.Right
            || part.Area.Bottom < bounds.Bottom || part.Area.Top > bounds.Top).Select(part => $"'{part.Part}' at {part.Area}");
        Assert.Empty(outside);
        Assert.DoesNotContain(card.GetAllInChildren<KitButton>(), button => button.IsActiveInHierarchy);
        var brought = SettingsBuildings.Current[BuildingId.BuildingId002].Kind.Gains.Select(gain => gain.Name.Text);
        Assert.Subset(parts.Select(part => part.Part).ToHashSet(), brought.ToHashSet());

        // How much of the card's height something stands in, whatever lies beside it.
        var covered = 0f;
        var (top, bottom) = (bounds.Top, bounds.Top);
        foreach (var area in parts.Select(part => part.Area).OrderByDescending(area => area.Top))
        {
            if (area.Top < bottom)
            {
                (covered, top, bottom) = (covered + top - bottom, area.Top, area.Bottom);
            }
            else
            {
                bottom = Math.Min(bottom, area.Bottom);
            }
        }

        covered += top - bottom;
        Assert.True(covered > bounds.Height / 2, $"{covered:0} of the card's {bounds.Height:0} hold something");
    }

    private static IEnumerable<string> Faults(GameDriver game)
    {
        var cards = Enumerable.Range(1, 3).Select(level => (Widget)game.Screen.Find($"BuildingInfoAndUpgrades/Level{level}")).ToList();
        for (var i = 1; i < cards.Count; i++)
        {
            var (left, right) = (cards[i - 1].ScreenBounds, cards[i].ScreenBounds);
            if (right.Left - left.Right < ClearGap)
            {
                yield return $"{cards[i - 1].Name} and {cards[i].Name} stand {right.Left - left.Right:0.#} apart";
            }
        }

        var (video, skip) = ((KitButton)game.Screen.Find("Level3/Video"), (KitButton)game.Screen.Find("Level3/Skip"));
        if (video.Size != skip.Size)
        {
            yield return $"the hurry buttons differ, {video.Size} and {skip.Size}";
        }

        foreach (var button in new[] { video, skip }.Where(button => button.IsActiveInHierarchy && button.DetailLabel.IsActiveInHierarchy))
        {
            var (outside, plate) = (button.ScreenBounds, button.DetailLabel.ScreenBounds);
            var side = Math.Min(plate.Left - outside.Left, outside.Right - plate.Right) * button.Size.X / outside.Width;
            if (side < PlateRoom)
            {
                yield return $"the plate '{button.DetailLabel.Text}' runs to {side:0.#} of {button.Name}'s sides";
            }
        }

        // A caption in two lines keeps a figure with its unit and the poster with a word: French broke "Passer 1 h" before the
        // poster, which took the middle line alone, and Dutch "Nu / afmaken" too. A single word with no room for the poster beside
        // it ("Завершить") has it under it.
        var lines = video.CaptionLabel.Lines;
        var isPosterAlone = video.Text.Contains(' ', StringComparison.Ordinal) && lines.Any(line => line.Trim().Length == 0);
        if (isPosterAlone || lines.SkipLast(1).Any(line => line.TrimEnd().Length > 0 && char.IsDigit(line.TrimEnd()[^1])))
        {
            yield return $"the caption of {video.Name} breaks as '{string.Join(" / ", lines)}'";
        }

        foreach (var card in cards)
        {
            var bounds = card.ScreenBounds;
            foreach (var label in card.GetAllInChildren<Label>().Where(label => label.IsActiveInHierarchy && label.Text.Length > 0))
            {
                var text = label.LocalToScreen(label.TextBounds);
                if (label.IsOverflowing || text.Left < bounds.Left || text.Right > bounds.Right || text.Bottom < bounds.Bottom)
                {
                    yield return $"'{label.Text}' ({text.Left:0} to {text.Right:0}) does not fit {card.Name} ({bounds.Left:0} to {bounds.Right:0})";
                }

                if (MathF.Round(label.ShownScale, 2) < 0.85f)
                {
                    yield return $"'{label.Text}' in {card.Name} at {label.ShownScale:0.##}";
                }
            }
        }
    }
}
