namespace Leafport.Tests.Ui;

/// <summary>What a card or a column of a panel holds stays inside it in every language, rather than run past its foot or side.</summary>
public sealed class CardContentTests
{
    public static TheoryData<string, string> Pages
    {
        get
        {
            var pages = new TheoryData<string, string>();
            foreach (var page in (string[])["Daily-WheelTicketShop", "Item-MergeRunning"])
            {
                foreach (var language in LanguageFitTests.Languages)
                {
                    pages.Add(page, language);
                }
            }

            return pages;
        }
    }

    // The wheel's ticket bundles ran out of their column in Russian and Japanese, one row wider than the other; a merge card's
    // effect of three lines ran past the card's foot in Spanish, Portuguese and French.
    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryPartStaysInsideWhatHoldsIt(string page, string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(each => each.Name == page).Show(game, 1280, 720);
        var faults = World.Current.Root.GetAllInChildren<Panel>().SelectMany(panel => panel.GetAllInChildren<Flow>())
            // A button's price plate and the wheel's turned sectors stand over their edges on purpose.
            .Where(flow => flow.Parent is not KitButton && flow.Parent is not WheelPrizeCell)
            .SelectMany(flow => flow.Children.OfType<Widget>().Where(part => part.IsActive && !part.IsFloating)
                .Select(part => (flow, part, By: Overhang(flow.ScreenBounds, part.ScreenBounds))))
            .Where(each => each.By > 3).Select(each => $"{each.part.GetType().Name} {each.part.Name} {each.By:0} out of {each.flow.Parent?.Name}")
            .ToList();
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    private static float Overhang(Rect box, Rect part) =>
        new[] { box.Left - part.Left, part.Right - box.Right, box.Bottom - part.Bottom, part.Top - box.Top }.Max();
}
