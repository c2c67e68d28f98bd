using System.Reflection;

namespace Leafport.Tests.Ui;

public sealed class HudFeatureTests
{
    [Fact]
    public void EveryDeclaredButtonIsOneWidgetOfItsOwnNameInItsPlaceInItsOrder()
    {
        using var game = GameDriver.InCity(level: 20);
        var gui = GuiController.Current;

        // One declared as a property that makes a new one on each reading, or not public, would never reach the HUD.
        var declared = typeof(HudFeature).Assembly.GetTypes()
            .SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(property => property.PropertyType == typeof(HudFeature));
        Assert.All(declared, property => Assert.Contains(property.GetValue(null), HudFeature.All));
        Assert.Equal(HudFeature.All.Count, HudFeature.All.DistinctBy(feature => feature.Name).Count());
        Assert.All(HudFeature.All.Where(feature => feature.Create is null),
            feature => Assert.Equal(feature.Name, gui.ButtonOf<Widget>(feature).Name));

        foreach (var place in HudFeature.All.GroupBy(feature => feature.Place))
        {
            // The buttons of a group stand together in its widget, folded or not.
            var widgets = place.Select(gui.ButtonOf<Widget>).ToList();
            var holder = HolderOf(widgets[0]);
            Assert.All(widgets, widget => Assert.Same(holder, HolderOf(widget)));
            Assert.Equal(widgets, holder.Children.OfType<Widget>().SelectMany(child => child is HudGroup group ? group.Members : [child])
                .Where(widgets.Contains));
        }
    }

    private static Node HolderOf(Widget button) => button.GetInParents<HudGroup>()?.Parent ?? button.Parent!;
}
