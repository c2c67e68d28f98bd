using System.Reflection;

namespace Leafport.Harness;

/// <summary>One picture of the gallery, and the check that goes with it.</summary>
public sealed class GalleryPage(MethodInfo method, GalleryShotAttribute settings)
{
    private const double SettleSeconds = 0.8;

    public static IReadOnlyList<GalleryPage> All { get; } =
    [
        .. from type in typeof(GalleryPage).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
           let settings = method.GetCustomAttribute<GalleryShotAttribute>()
           where settings is not null
           orderby type.Name, method.Name
           select new GalleryPage(method, settings),
    ];

    public string Name { get; } = $"{method.DeclaringType!.Name.Replace("Shots", "", StringComparison.Ordinal)}-{method.Name}";

    /// <returns>Missing art, missing terms, text that overflows or is dark on a dark plate, and whatever was thrown.</returns>
    /// <param name="language">As a system names it: "de", "ja_JP".</param>
    public IReadOnlyList<string> Save(string directory, int width, int height, string language = "en")
    {
        var options = GameOptions.Isolated with { SystemLanguage = language };
        var file = Path.Combine(directory, Name + ".png");
        try
        {
            if (method.ReturnType != typeof(void))
            {
                // The launch picks the language; a sheet has none, and its buildings' signs are lettered in the player's.
                using var rules = new GameDriver(options: options);
                rules.World.Terms.Language = SettingsPlayer.Current.CurrentLanguage();
                return ContactSheet.Save([.. (IEnumerable<Sprite>)Invoke()!], file, settings.Cell);
            }

            using var game = new GameDriver(options: options);
            Show(game, width, height);
            game.Shot(file);
            return [.. game.Log.ContentFaults,
                .. game.Screen.Labels.Where(label => label.IsOverflowing).Select(label => $"Overflows: '{label.Text}'"),
                .. game.Screen.Labels.Where(IsInkOnAPill).Select(label => $"Dark on a dark plate: '{label.Text}'")];
        }
        catch (Exception exception)
        {
            return [exception.ToString()];
        }
    }

    /// <summary>Sets the page up on a new game at that size, as it is saved, for a test to read what it shows.</summary>
    public void Show(GameDriver game, int width, int height)
    {
        game.Resize(width, height);
        if (settings.Level > 0)
        {
            game.EnterCity(settings.Level, _ => GameDriver.GainLevelProgress());
        }

        Invoke(game);
        game.Wait(SettleSeconds);
    }

    // A pill is a dark plate: what is written on it is white with an outline, as over a picture. Cream's ink there reads as a
    // smudge of brown on brown.
    private static bool IsInkOnAPill(Label label)
    {
        var color = label.Color ?? label.Style.Color;
        if (label.Style.OutlineWidth > 0 || (0.3f * color.R) + (0.59f * color.G) + (0.11f * color.B) > 0.5f)
        {
            return false;
        }

        var holder = label.Parent;
        while (holder is Widget { Background: null })
        {
            holder = holder.Parent;
        }

        return holder is Widget { Background.Path: "kit/pill" };
    }

    private object? Invoke(params object[] arguments) => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
