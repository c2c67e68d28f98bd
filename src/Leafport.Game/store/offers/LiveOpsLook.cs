using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>Reads an offer's own look from the live-ops content: its colours and its pictures by store name.</summary>
public static class LiveOpsLook
{
    /// <summary>The colour, or none when it is empty, unreadable or all but zero, so that the window keeps its own.</summary>
    public static Color? ColourOf(string text)
    {
        if (!Color.TryParse(text, out var colour))
        {
            return null;
        }

        return (colour.R * colour.R) + (colour.G * colour.G) + (colour.B * colour.B) + (colour.A * colour.A) < 1e-10f ? null : colour;
    }

    /// <summary>The store picture of that name, or none for an empty or unknown name.</summary>
    public static Sprite? PictureOf(string name) => name.Length > 0 ? SettingsInappAndPacks.Current.GetStoreIcon(name) : null;

    /// <summary>The picture that stands in for the good of a reward entry, or an empty name to keep the good's own.</summary>
    public static string OverrideImageOf(StoreItem item, int entry) => entry < item.OverrideImages.Count ? item.OverrideImages[entry] : "";

    /// <summary>Tints an image with the colour when it is set.</summary>
    public static void Tint(Image image, string colour)
    {
        if (ColourOf(colour) is { } set)
        {
            image.Tint = set;
        }
    }
}
