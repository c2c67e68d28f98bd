using System.Collections.ObjectModel;
using System.Reflection;

namespace Leafport.Game.Ui;

/// <summary>
/// A feature's button on the HUD, declared as a static property in the feature's own folder: the HUD finds every one and lays
/// it out in its place. One with a <see cref="Panel"/> is a <see cref="ButtonCity"/> that shows while the feature is unlocked
/// and its panel is built; one without stays hidden until its feature shows it and gives it its tap.
/// </summary>
/// <param name="name">The widget's name, and the last step of its caption's term.</param>
/// <param name="order">Its place within its group, and the priority by which a crowded HUD keeps it: the lower first.</param>
public sealed class HudFeature(string name, HudPlace place, int order)
{
    public string Name { get; } = name;

    public HudPlace Place { get; } = place;

    public int Order { get; } = order;

    /// <summary>Buttons that a crowded HUD may fold together share a group; by default each is its own.</summary>
    public string Group { get; init; } = name;

    public Sprite? Icon { get; init; }

    /// <summary>Makes a widget other than the tile of <see cref="Icon"/>.</summary>
    public Func<Widget>? Create { get; init; }

    /// <summary>What the button opens.</summary>
    public Func<Template>? Panel { get; init; }

    /// <summary>The building that must be bought before the feature can be used.</summary>
    public Func<SettingsBuildings.BuildingsDataStruct?> Building { get; init; } = static () => null;

    /// <summary>The player's level that opens it; by default its building's.</summary>
    public Func<int>? UnlockLevel { get; init; }

    /// <summary>Whether it is open; by default once the player reaches <see cref="LevelToUnlock"/>.</summary>
    public Func<bool>? Unlocks { get; init; }

    /// <summary>
    /// A button of the town's own places and days (a building it flies to, customers for the town's markets, the calendar):
    /// hidden across the water in the event city, which has none of them.
    /// </summary>
    public bool IsTownOnly { get; init; }

    /// <summary>What a tap on the unlocked button does; by default it opens <see cref="Panel"/>.</summary>
    public Action<ButtonCity>? Tap { get; init; }

    /// <summary>Sets the marks on the unlocked button: the "!", the tick, the clock.</summary>
    public Action<ButtonCity>? ShowMarks { get; init; }

    /// <summary>
    /// The save keys whose change redraws the marks at once; a feature whose marks are read from its own records alone names
    /// them, the others follow their buildings.
    /// </summary>
    public IReadOnlyList<string>? MarksFollow { get; init; }

    /// <summary>Runs on the button's first frame.</summary>
    public Action<ButtonCity>? Shown { get; init; }

    /// <summary>Every declared feature, in the order of their places and of their order within each.</summary>
    public static IReadOnlyList<HudFeature> All { get; } = FindDeclared();

    public int LevelToUnlock => UnlockLevel?.Invoke() ?? Building()?.UnlockLevel[0] ?? 0;

    public bool IsUnlocked => !(IsTownOnly && SceneController.IsInEventCity)
        && (Unlocks?.Invoke() ?? SettingsPlayer.Current.GetPlayerLevel() >= LevelToUnlock);

    /// <summary>The picture of the tile, which a feature without a widget of its own must have.</summary>
    public Sprite Picture => Icon ?? throw new InvalidOperationException($"The HUD's {Name} has neither a picture nor a widget.");

    public Widget Make() => Create?.Invoke() ?? (Panel is null ? new HudButton(Name, Picture).Hidden() : new ButtonCity(this));

    public override string ToString() => Name;

    private static ReadOnlyCollection<HudFeature> FindDeclared() => typeof(HudFeature).Assembly.GetTypes()
        .SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
        .Where(property => property.PropertyType == typeof(HudFeature))
        .Select(property => (HudFeature)property.GetValue(null)!)
        .OrderBy(feature => feature.Place).ThenBy(feature => feature.Order).ThenBy(feature => feature.Name, StringComparer.Ordinal)
        .ToList().AsReadOnly();
}
