namespace Leafport.Game.Citizens;

/// <summary>What a citizen wears or holds. Saved as "ItemId042/apply time/stars"; old records have no stars.</summary>
public readonly record struct CitizenItemRecord(ItemIds Item, long ApplyTime, int Stars)
{
    public static CitizenItemRecord? Read(string text) =>
        SaveText.EnumField<ItemIds>(text, '/', 0) is var item and not ItemIds.ItemIdNone
        ? new CitizenItemRecord(item, SaveText.Long(SaveText.Field(text, '/', 1)), SaveText.IntField(text, '/', 2))
        : null;

    public override string ToString() => $"{Item}/{ApplyTime}/{Stars}";
}
