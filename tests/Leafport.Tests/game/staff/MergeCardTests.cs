namespace Leafport.Tests.Staff;

/// <summary>The cards of a merge, in the player's language.</summary>
public sealed class MergeCardTests
{
    // The card's frame draws its outline this far in from its edge.
    private const float Outline = 10;

    // The badge of the citizen who wears a copy stood 4 units out past the card's left edge, and his name under it past the
    // outline: "Basil Zell" began on it, "バジル・ゼル" on the cream beside the card.
    [Theory]
    [MemberData(nameof(Ui.LanguageFitTests.Languages), MemberType = typeof(Ui.LanguageFitTests))]
    public void The_wearers_badge_and_name_stand_inside_the_card_of_his_copy(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "Item-MergeMissingOne").Show(game, 1280, 720);
        var name = SettingsCitizens.Current.GetCitizenName(CitizenId.CitizenId003);
        var label = game.Screen.Find("PanelItemsMerge").GetAllInChildren<Label>().Single(each => each.IsActiveInHierarchy && each.Text == name);
        var card = Card(label).ScreenBounds;
        var badge = ((Widget)label.Parent!).ScreenBounds;
        var text = label.LocalToScreen(label.TextBounds);

        Assert.True(text.Left >= card.Left + Outline && badge.Left >= card.Left + Outline,
            $"'{name}' from {text.Left - card.Left:0.#} and its badge from {badge.Left - card.Left:0.#} past the card's left edge");
    }

    private static Widget Card(Node node) => node.GetType().Name == "MergeCard" ? (Widget)node : Card(node.Parent!);
}
