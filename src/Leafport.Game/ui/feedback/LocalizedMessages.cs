/*
 * Keeps translation keys as Term values, each made from a plain string by implicit conversion,
 * with the group before the slash. The fields are set once and hold keys; FreeHours reads the text
 * of its term at each call and fills in the number. NotEnoughOf builds its key from the currency's
 * name instead, and asks the loaded terms whether that key exists before using it. The fixed keys
 * get no such check here, so a changed key has to be changed in the translations too.
 */
namespace Leafport.Game.Ui;

/// <summary>The toast texts that many features share.</summary>
public static class LocalizedMessages
{
    public static readonly Term NotEnoughBuds = "DropView/NotEnoughBuds";
    public static readonly Term NotEnoughMoney = "DropView/NotEnoughMoney";
    public static readonly Term UpgradeDone = "DropView/UpgradeDone";
    public static readonly Term CampaignActivated = "DropView/CampaignActivated";
    /// <summary>
    /// Shares its words with the group that NotEnoughOf reads but not its key: this one is
    /// "DropView/NotEnough", while that method looks under "NotEnough/" followed by the currency's
    /// name.
    /// </summary>
    public static readonly Term NotEnough = "DropView/NotEnough";
    /// <summary>
    /// The group here is "Universal", not "DropView", so the prefix can't be assumed from the
    /// neighbouring fields.
    /// </summary>
    public static readonly Term AvailableAtLevel = "Universal/available_at_level";
    public static readonly Term NotEnoughLuxRating = "Universal/not_enough_lux_rating";
    public static readonly Term LinkAccountError = "DropView/LinkAccountError";
    public static readonly Term AlreadyGrowUp = "DropView/AlreadyGrowUp";
    public static readonly Term InsufficientFunds = "DropView/InsufficientFunds";
    public static readonly Term ActivatePremium = "DropView/ActivatePremium";
    public static readonly Term AuthorizationError = "DropView/AuthorizationError";
    public static readonly Term NoSpace = "DropView/NoSpace";
    public static readonly Term WeedsOrMoney = "DropView/WeedsOrMoney";
    public static readonly Term WhatsUpDude = "DropView/WhatsUpDude";
    public static readonly Term YourEmployeeWillServe = "DropView/YourEmployeeWillServe";
    public static readonly Term EmployeeIsAlreadyPlanting = "DropView/EmployeeIsAlreadyPlanting";
    public static readonly Term WarehouseIsFull = "DropView/WarehouseIsFull";
    public static readonly Term InsideTheHouse = "DropView/InsideTheHouse";
    public static readonly Term ResearchInProgress = "DropView/ResearchInProgress";
    public static readonly Term NotEnoughFuel = "DropView/NotEnoughFuel";
    public static readonly Term NotEnoughSpace = "DropView/NotEnoughSpace";
    public static readonly Term NotEnoughWeed = "DropView/NotEnoughWeed";
    public static readonly Term BuyTrailers = "DropView/BuyTrailers";
    public static readonly Term CantBeHired = "DropView/CantBeHired";
    public static readonly Term AppleIdCredentialError = "DropView/AppleIdCredentialError";
    public static readonly Term NotEnoughProducts = "DropView/NotEnoughProducts";
    public static readonly Term AlreadyGrowing = "DropView/AlreadyGrowing";
    public static readonly Term YouGotActiveItem = "DropView/YouGotActiveItem";
    public static readonly Term NotEnoughSeed = "DropView/NotEnoughSeed";
    public static readonly Term AssignStaffMember = "DropView/AssignStaffMember";
    public static readonly Term NotEnoughBribes = "DropView/NotEnoughBribes";
    public static readonly Term YouAlreadyHere = "DropView/YouAlreadyHere";
    public static readonly Term Success = "DropView/Success";
    public static readonly Term LogInGameCenter = "DropView/LogInGameCenter";
    public static readonly Term SuccessLogInGameCenter = "DropView/SuccessLogInGameCenter";
    public static readonly Term SuccessLinkGameCenter = "DropView/SuccessLinkGameCenter";
    public static readonly Term TryLogWithApple = "DropView/TryLogWithApple";
    public static readonly Term SuccessLogWithApple = "DropView/SuccessLogWithApple";
    public static readonly Term SuccessLinkToApple = "DropView/SuccessLinkToApple";
    public static readonly Term InTheQueue = "DropView/InTheQueue";
    public static readonly Term SuccessLogWithPlayGames = "DropView/SuccessLogWithPlayGames";
    public static readonly Term NotEnoughLux = "DropView/NotEnoughLux";
    public static readonly Term BuyAnotherCustomizationForMansion = "DropView/BuyAnotherCustomizationForMansion";
    /// <summary>
    /// The key orders its words differently from the field. The lookup goes by the string, so
    /// renaming the field is harmless, while tidying the key would point it at another term.
    /// </summary>
    public static readonly Term NoAdAvailable = "DropView/AdNoAvailable";
    public static readonly Term CompleteNow = "Universal/complete_now";
    /// <summary>
    /// A template, not a finished sentence: FreeHours replaces "&lt;variable&gt;" in its text,
    /// matching it exactly. With "Skip &lt;variable&gt; h" and 1 hour, the space after the
    /// placeholder is swapped first and the number goes in second, giving "Skip 1 h"; in the
    /// reverse order the placeholder would be gone before its space could be found. A translation
    /// without that space still gets its number.
    /// </summary>
    public static readonly Term FreeHour = "BuildingInfo/free_hour";
    public static readonly Term NoAvailableSpecial = "DropView/NoAvailableSpecial";
    public static readonly Term FindAdditionalItems = "DropView/FindAdditionalItems";
    public static readonly Term StoreUnavailable = "DropView/StoreUnavailable";

    /// <summary>"Not enough" of that currency, by its name; money's words for one that has none of its own.</summary>
    public static Term NotEnoughOf(CurrenciesIds currency) =>
        World.Current.Terms.Has($"NotEnough/{currency}") ? $"NotEnough/{currency}" : "NotEnough/Currency02";

    /// <summary>
    /// "Skip 1 h", the hours held to their unit by a space that never breaks, so that a caption in two lines keeps "1 h" whole
    /// ("Passer / 1 h", not "Passer 1 / h").
    /// </summary>
    public static string FreeHours(int hours) =>
        FreeHour.Text.Replace("<variable> ", "<variable>\u00A0", StringComparison.Ordinal)
            .Replace("<variable>", hours.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
