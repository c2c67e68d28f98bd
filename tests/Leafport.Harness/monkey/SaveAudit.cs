namespace Leafport.Harness;

/// <summary>What must hold of a game whatever the player did.</summary>
internal static class SaveAudit
{
    /// <summary>A key that the monkey writes at its start, so that a reset that leaves the old game behind shows.</summary>
    public const string Leftover = "MonkeyLeftover";

    private const int StartSeconds = 90;

    public static bool IsStarted(GameDriver game)
    {
        game.World.MakeCurrent();
        return !game.World.IsDisposed && !game.World.Scenes.IsLoading && !SettingsPlayer.IsResetRequested
            && ServiceRunner.Instance is { IsInitialized: true };
    }

    /// <exception cref="HarnessException">
    /// The game does not finish starting, a count is negative, a saved value cannot be read, or a picture or text is missing.
    /// </exception>
    public static void Check(GameDriver game)
    {
        AwaitStart(game);
        var fault = Counts().Where(count => count.Count < 0).Select(count => $"{count.Name} is {count.Count}.")
            .Concat(game.Log.Lines.Select(line => line.Message).Where(text => text.StartsWith("Unreadable", StringComparison.Ordinal)))
            .Concat(game.Log.ContentFaults).FirstOrDefault();
        game.Log.Lines.Clear();
        if (fault is not null)
        {
            throw new HarnessException(fault);
        }
    }

    /// <summary>What <see cref="Check"/> does, and that the save is a new game's, with nothing left of the one before.</summary>
    public static void CheckFresh(GameDriver game)
    {
        Check(game);
        var player = SettingsPlayer.Current;
        var fault = new (bool IsLeft, string What)[]
        {
            (!SaveText.IsNone(game.GetSave(Leftover)), $"The key {Leftover} is still there."),
            (player.GetPlayerLevel() != 1, $"The player is at level {player.GetPlayerLevel()}."),
            (player.GetCurrencyValue(CurrenciesIds.Currency02) != player.InitialMoney,
                $"The player has {player.GetCurrencyValue(CurrenciesIds.Currency02)} in place of {player.InitialMoney}."),
            (SettingsCitizens.Current.HiredCitizens.Any(), $"{SettingsCitizens.Current.HiredCitizens.Count()} citizens are still hired."),
        }.FirstOrDefault(check => check.IsLeft).What;
        if (fault is not null)
        {
            throw new HarnessException($"A reset left the old game behind: {fault}");
        }
    }

    private static void AwaitStart(GameDriver game)
    {
        try
        {
            game.WaitUntil(() => IsStarted(game), StartSeconds);
        }
        catch (HarnessException exception)
        {
            throw new HarnessException($"The game did not finish starting.\n{game.Screen.Describe()}", exception);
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
