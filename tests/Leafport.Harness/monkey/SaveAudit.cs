namespace Leafport.Harness;

/// <summary>What must hold of a game whatever the player did.</summary>
internal static class SaveAudit
{
    /// <exception cref="HarnessException">A count is negative, a saved value cannot be read, or a picture or text is missing.</exception>
    public static void Check(GameDriver game)
    {
        var fault = Counts().Where(count => count.Count < 0).Select(count => $"{count.Name} is {count.Count}.")
            .Concat(game.Log.Lines.Select(line => line.Message).Where(text => text.StartsWith("Unreadable", StringComparison.Ordinal)))
            .Concat(game.Log.ContentFaults).FirstOrDefault();
        game.Log.Lines.Clear();
        if (fault is not null)
        {
            throw new HarnessException(fault);
        }
    }

    private static IEnumerable<(string Name, int Count)> Counts()
    {
        var storage = SettingsStorageAndWarehouse.Current;
        return
        [
            .. Enum.GetNames<CurrenciesIds>().Concat(Enum.GetNames<SeedType>()).Select(key => (key, SaveText.LoadInt(key))),
            .. storage.GetGoods(StorageType.StorageWarehouse),
            .. storage.GetStorageStorage().Data.Select(stack => ("A stack of items", stack.CountInStorage)),
            .. from building in SettingsBuildings.Current.GetOwnedBuildings()
               from entry in SettingsWeedsAndSeeds.Current.GetShelf(building.BuildingId, building.BuildingType).Read()
                   .Concat(SettingsFactories.Current.GetShelf(building.BuildingId, building.BuildingType).Read())
               select ($"{entry.Product} in {building.BuildingId}", entry.Count),
        ];
    }
}
