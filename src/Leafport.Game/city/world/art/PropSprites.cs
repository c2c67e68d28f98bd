namespace Leafport.Game.City;

/// <summary>The upright pictures of "town/props/", each with its foot at the origin of its view box.</summary>
public static class PropSprites
{
    public static Sprite Of(string name, string? hue = null)
    {
        var sprite = new Sprite(name.Contains('/') ? name : "town/props/" + name);
        return hue is null ? sprite : sprite.With("main", hue);
    }
}
