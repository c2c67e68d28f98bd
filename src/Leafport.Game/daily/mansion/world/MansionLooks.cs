namespace Leafport.Game.Daily;

/// <summary>The pictures of the mansion's items. The houses are built from the town's kit of parts, the rest are drawn.</summary>
public static class MansionLooks
{
    public static ModelPicture? ModelOf(CustomizationItemId id) =>
        ModelLibrary.Current.Names.Contains(id.ToString()) ? ModelLibrary.Current.Picture(id.ToString()) : null;

    public static Sprite IconOf(CustomizationItemId id) => ModelOf(id)?.Sprite ?? $"mansion/{id}";
}
