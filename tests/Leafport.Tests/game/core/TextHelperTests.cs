/*
 * Pins down the text the game shows for durations, amounts and numbers, and the way saved text is
 * read and written back. Each test creates its own GameDriver first, because the static helpers
 * take no game yet follow the language and clock of the running one. The display tests compare
 * several helpers in one tuple, so a single input shows how their formats differ. The save tests
 * feed damaged or older text to the readers and expect a fallback, a null or a skipped entry
 * instead of an exception.
 */
namespace Leafport.Tests.Core;

public class TextHelperTests
{
    /// <summary>
    /// Each row gives one number of seconds in four formats. 90,061 is 86,400 + 3,600 + 60 + 1, so
    /// one unit gives "1d", two give "1d 1h", the clock view shows whole days only, and the mission
    /// form ends in a space. In the clock view "01:00" is one minute but "1:00" is one hour. At
    /// exactly 604,800 the two-unit form still says "7d 0h"; the later rows use weeks.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0m 0s", "00:00", "")]
    [InlineData(59, "59s", "0m 59s", "00:59", "59s")]
    [InlineData(60, "1m", "1m 0s", "01:00", "1m ")]
    [InlineData(3601, "1h", "1h 1s", "1:00", "1h ")]
    [InlineData(90_061, "1d", "1d 1h", "1 day", "1d 1h ")]
    [InlineData(604_800, "1w", "7d 0h", "7 days", "7d ")]
    [InlineData(691_201, "1w", "1w 1d", "8 days", "8d ")]
    [InlineData(1_209_605, "2w", "2w 5s", "14 days", "14d ")]
    public void Durations(int seconds, string oneUnit, string twoUnits, string clock, string mission)
    {
        using var game = new GameDriver();

        Assert.Equal((oneUnit, twoUnits, clock, mission), (StaticVariables.ConvertNumberToTime(seconds),
            StaticVariables.ConvertNumberToTime2Places(seconds), StaticVariables.ConvertValueToTimeView(seconds),
            StaticVariables.MissionNumberToTime(seconds)));
    }

    [Theory]
    [InlineData("Russian", 90_061, "1 д", "1 д 1 ч")]
    [InlineData("Japanese", 691_201, "1週", "1週1日")]
    [InlineData("German", 59, "59 s", "0 min 59 s")]
    public void TimersReadInThePlayersLanguage(string language, int seconds, string oneUnit, string twoUnits)
    {
        using var game = new GameDriver();
        // The helpers called below get no language argument; they follow the one set here, so it
        // must be set before they run.
        game.World.Terms.Language = language;

        Assert.Equal((oneUnit, twoUnits), (StaticVariables.ConvertNumberToTime(seconds), StaticVariables.ConvertNumberToTime2Places(seconds)));
    }

    // Japanese writes a duration's units with nothing between them, as it writes a date; every other language with a space.
    [Theory]
    [InlineData("English", "8h 20m", "4d 13h", "0m 7s")]
    [InlineData("Dutch", "8u 20m", "4d 13u", "0m 7s")]
    [InlineData("French (France)", "8 h 20 min", "4 j 13 h", "0 min 7 s")]
    [InlineData("German", "8 h 20 min", "4 T 13 h", "0 min 7 s")]
    [InlineData("Japanese", "8時間20分", "4日13時間", "0分7秒")]
    [InlineData("Portuguese", "8 h 20 min", "4 d 13 h", "0 min 7 s")]
    [InlineData("Russian", "8 ч 20 мин", "4 д 13 ч", "0 мин 7 с")]
    [InlineData("Spanish", "8 h 20 min", "4 d 13 h", "0 min 7 s")]
    public void DurationsJoinTheirUnitsAsTheLanguageWrites(string language, string hours, string days, string seconds)
    {
        using var game = new GameDriver();
        game.World.Terms.Language = language;

        // 30,000 is 8 × 3,600 + 20 × 60, and 392,400 is 4 × 86,400 + 13 × 3,600. Timer puts the
        // clock sprite before the same two units, and seven seconds keeps its zero minute.
        Assert.Equal((hours, days, $"<sprite name=clock>{days}", seconds),
            (Duration(30_000), StaticVariables.ConvertNumberToTime2Places(392_400), Timer(392_400), StaticVariables.ConvertNumberToTime2Places(7)));
    }

    /// <summary>
    /// A part of a second rounds up, so 45.2 gives "46s". Units of zero are passed over: 3,605 has
    /// no minutes and reads "1h 5s". Two units are the limit, so 90,061 drops its minute and
    /// second, while zero still reads "0s".
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(45.2, "46s")]
    [InlineData(125, "2m 5s")]
    [InlineData(3600, "1h")]
    [InlineData(3605, "1h 5s")]
    [InlineData(86_405, "1d 5s")]
    [InlineData(90_061, "1d 1h")]
    public void ADurationShowsItsLargestUnitAndTheNextThatIsNotNought(double seconds, string expected)
    {
        using var game = new GameDriver();

        Assert.Equal(expected, Duration(seconds));
    }

    /// <summary>
    /// Small amounts are written in full with separators. Large ones are cut to whole thousands,
    /// not rounded: 999,999 gives "999K". Millions stay in thousands, without a separator.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(99_999, "99,999")]
    [InlineData(999_999, "999K")]
    [InlineData(1_234_567, "1234K")]
    public void Amounts(int value, string expected)
    {
        using var game = new GameDriver();

        Assert.Equal(expected, StaticVariables.FormattedCurrencyString(value));
    }

    // What the player reads, in each language's way; the separators are letters the game's own font draws, in every weight.
    // French groups by a whole no-break space, as Russian does: the narrow one vanished between the outlined figures of a price.
    [Theory]
    [InlineData("English", "1,234,567", "12,345", "2.5")]
    [InlineData("Japanese", "1,234,567", "12,345", "2.5")]
    [InlineData("German", "1.234.567", "12.345", "2,5")]
    [InlineData("Dutch", "1.234.567", "12.345", "2,5")]
    [InlineData("Spanish", "1.234.567", "12.345", "2,5")]
    [InlineData("Portuguese", "1.234.567", "12.345", "2,5")]
    [InlineData("Russian", "1\u00A0234\u00A0567", "12\u00A0345", "2,5")]
    [InlineData("French (France)", "1\u00A0234\u00A0567", "12\u00A0345", "2,5")]
    public void NumbersReadInThePlayersLanguage(string language, string number, string amount, string fraction)
    {
        using var game = new GameDriver();
        game.World.Terms.Language = language;

        // The last two values are the same in every row: neither three digits nor the shortened
        // thousands take a language's separator.
        Assert.Equal((number, amount, fraction, "999", "1234K"), (Number(1_234_567), StaticVariables.FormattedCurrencyString(12_345),
            Number(2.5, "0.#"), StaticVariables.FormattedCurrencyString(999), StaticVariables.FormattedCurrencyString(1_234_567)));
        // Only the marks between digits matter here. The amount is left out because it uses the
        // same grouping mark as the number.
        var separators = (number + fraction).Where(letter => !char.IsAsciiDigit(letter)).Distinct();
        Assert.All(separators, letter => Assert.All(Enum.GetValues<FontWeight>(),
            weight => Assert.Null(game.World.Assets.Fonts.FaceFor(letter, weight))));
    }

    [Fact]
    public void ReadersSkipWhatTheyCannotRead()
    {
        using var game = new GameDriver();

        // B has no readable count, the next entry is blank and the one after has no name, so all
        // three are dropped. C stays, with its negative count raised to 0.
        Assert.Equal([("A", 1), ("C", 0)], SaveText.Counts("A:1/B:x//:4/C:-3"));
        // A bare number is not taken for an enum name, so the reader falls back to CurrencyNone.
        Assert.Equal(CurrenciesIds.CurrencyNone, SaveText.Enum<CurrenciesIds>("2"));
        // A date without a time of day is not read, and the current game time comes back. The
        // equality needs the game clock to stand still between the two calls.
        Assert.Equal(SettingsTime.Current.Now, StaticVariables.ConvertStringToDateTime("2023-12-31"));
        // JSON that breaks off yields null, not an exception.
        Assert.Null(SaveText.Json<PurchasedRewards>("""{"Data":[{"Id":"""));
        // A null list is read as an empty one, so it is written back as [].
        Assert.Equal("""{"Data":[]}""", SaveText.ToJson(SaveText.Json<PurchasedRewards>("""{"Data":null}""")));
        // The null entry is dropped, and the flags missing from the other are written as false.
        Assert.Equal("""{"Data":[{"Id":2,"IsReadyToCollect":false,"IsCollected":false}]}""",
            SaveText.ToJson(SaveText.Json<PurchasedRewards>("""{"Data":[null,{"Id":2}]}""")));
    }

    /// <summary>
    /// The first row must survive a round trip unchanged. In the second, the missing date becomes
    /// an empty string, the null list an empty one, the unknown "later" is ignored, and the fields
    /// come out in the record's own order, not the input's.
    /// </summary>
    [Theory]
    [InlineData("""{"resetDateTimeStringValue":"2026-12-30 09:00:00","adDailyRewardStatusList":[3,2,1],"countOfWatchedAds":4}""",
        """{"resetDateTimeStringValue":"2026-12-30 09:00:00","adDailyRewardStatusList":[3,2,1],"countOfWatchedAds":4}""")]
    [InlineData("""{"countOfWatchedAds":2,"adDailyRewardStatusList":null,"later":true}""",
        """{"resetDateTimeStringValue":"","adDailyRewardStatusList":[],"countOfWatchedAds":2}""")]
    public void ARecordWithConvertersWrittenAtBuildTimeReadsAndWritesAsEarlierGamesDid(string saved, string written)
    {
        using var game = new GameDriver();

        Assert.Equal(written, SaveText.ToJson(SaveText.Json<SettingsAds.AdDailyRewards>(saved)));
        Assert.Null(SaveText.Json<SettingsAds.AdDailyRewards>("""{"countOfWatchedAds":"""));
        // One status that is a name or a fraction rejects the whole record, unlike a null reward
        // above, which is only skipped.
        Assert.Null(SaveText.Json<SettingsAds.AdDailyRewards>("""{"adDailyRewardStatusList":["Locked"]}"""));
        Assert.Null(SaveText.Json<SettingsAds.AdDailyRewards>("""{"adDailyRewardStatusList":[1.5]}"""));
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("False", false)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void FlagsReadAsEarlierGamesWroteThem(string saved, bool expected)
    {
        using var game = new GameDriver();
        const CitizenId Citizen = CitizenId.CitizenId001;
        const TutorialTypes Tutorial = TutorialTypes.HireAndAssign;
        // The text goes straight into the save, so the readers meet both spellings whichever one
        // the game writes. The citizen's id comes before its key, the tutorial's name after.
        game.SetSave(SettingsCitizens.StatsPanelStatusSaveKey, saved);
        game.SetSave(Citizen + SettingsCitizens.IsOutfitHideKey, saved);
        game.SetSave(SettingsTutorials.TutorialSkippedSaveKey + Tutorial, saved);

        Assert.Equal((expected, expected, expected), (SettingsCitizens.Current.LoadStatsPanelStatus(),
            SettingsCitizens.Current.IsCitizenOutfitIsHidden(Citizen), SettingsTutorials.Current.IsTutorialSkipped(Tutorial)));
    }

    [Fact]
    public void TheStatsPanelFlagIsWrittenCapitalisedAndTheOthersLowerCase()
    {
        using var game = new GameDriver();
        SettingsCitizens.Current.SaveStatsPanelStatus(false);
        SettingsCitizens.Current.SetNewCitizenOutfitStatus(CitizenId.CitizenId001, true);

        // The two writers differ in capitals, and both spellings have to stay readable.
        Assert.Equal(("False", "true"), (game.GetSave(SettingsCitizens.StatsPanelStatusSaveKey),
            game.GetSave(CitizenId.CitizenId001 + SettingsCitizens.IsOutfitHideKey)));
        SettingsCitizens.Current.SaveStatsPanelStatus(true);
        Assert.Equal("True", game.GetSave(SettingsCitizens.StatsPanelStatusSaveKey));
    }

    /// <summary>
    /// The rows cover null and empty text, an index past the last field, unknown names, a negative
    /// number and a leading space. No result is spelled out; the two ways of reading only have to
    /// agree.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("", 0)]
    [InlineData("none", 1)]
    [InlineData("Seed03/41/none", 0)]
    [InlineData("Seed03/41/none", 1)]
    [InlineData("Seed03/41/none", 3)]
    [InlineData("SeedTypeNone/x7/none", 1)]
    [InlineData("Currency02/-5", 0)]
    [InlineData("Currency02/-5", 1)]
    [InlineData("Bogus/ 12", 0)]
    [InlineData("Bogus/ 12", 1)]
    [InlineData("a", 2)]
    public void FieldReadersReadAndReportAsTheReadersOfAWholeFieldDo(string? text, int index)
    {
        using var whole = new GameDriver();
        var expected = (SaveText.Int(SaveText.Field(text, '/', index), 4),
            SaveText.Enum(SaveText.Field(text, '/', index), CurrenciesIds.Currency01));
        // The messages are copied to a list before the second game starts, so each way of reading
        // is judged by its own log.
        var expectedLog = whole.Log.Lines.Select(line => line.Message).ToList();

        using var parts = new GameDriver();
        Assert.Equal(expected, (SaveText.IntField(text, '/', index, 4), SaveText.EnumField(text, '/', index, CurrenciesIds.Currency01)));
        Assert.Equal(expectedLog, parts.Log.Lines.Select(line => line.Message));
    }
}
