/*
 * Maps a confirmation state to the picture, captions, accents, title and description that the
 * panel puts on show. For takes the picture and the two buttons from the fixed table in Dress,
 * then adds the title and description as term keys built from the state's name. Nothing is cached,
 * so each call follows the current terms and the type of the building that is open at that moment.
 */
using static Leafport.Game.Core.ConfirmationResultState;

namespace Leafport.Game.Ui;

/// <summary>How the confirmation panel puts one question.</summary>
internal sealed record ConfirmationSetup(Sprite Picture, Term Yes, Accent YesAccent, Term No, Accent NoAccent = Accent.Gray)
{
    /// <summary>
    /// Key segment for a state without a title term of its own, which is then worded by
    /// Confirm/Other/Title and Confirm/Other/Text.
    /// </summary>
    private const string Unnamed = "Other";

    public Term Title { get; private init; }

    public Term Description { get; private init; }

    /// <summary>A question can be worded for one kind of building, with a term that ends in that kind.</summary>
    public static ConfirmationSetup For(ConfirmationResultState state)
    {
        var terms = World.Current.Terms;
        var key = $"Confirm/{(terms.Has($"Confirm/{state}/Title") ? state : Unnamed)}";
        // With key Confirm/BuyBuilding the building type becomes a third segment; where no such
        // term exists, the description falls back to Confirm/BuyBuilding/Text.
        var local = $"{key}/{GameController.Current.CurrentOpenedBuildingType}";
        return Dress(state) with { Title = $"{key}/Title", Description = terms.Has(local) ? local : $"{key}/Text" };
    }

    /// <summary>
    /// A state without an arm here gets the question mark and a green yes, so a new one works
    /// before it has an entry.
    /// </summary>
    private static ConfirmationSetup Dress(ConfirmationResultState state) => state switch
    {
        FlaconDelete => new("icons/trash", "Confirm/Delete", Accent.Red, "Confirm/No"),
        GrowedWeedRemove => new("icons/harvest", "Confirm/Delete", Accent.Red, "Confirm/No"),
        FiredCitizen => new("icons/person", "Confirm/Delete", Accent.Red, "Confirm/No"),
        CitizenItemRemove or BuildingItemRemove => new("icons/backpack", "Confirm/Remove", Accent.Red, "Confirm/Keep", Accent.Green),
        DeleteAllSaves => new("icons/warning", "Confirm/Reset", Accent.Red, "Confirm/Stay"),
        SkipTutorial => new("icons/skip", "Confirm/Skip", Accent.Yellow, "Confirm/Continue", Accent.Green),
        BreakCitizenActivity => new("icons/clock", "Confirm/Stop", Accent.Gray, "Confirm/Continue", Accent.Yellow),
        RenewNpcTask or RenewObjectiveTask => new("icons/renew", "Confirm/Renew", Accent.Green, "Confirm/No"),
        BuyBuilding => new("icons/hammer", "Confirm/Yes", Accent.Green, "Confirm/No"),
        UpgradeBuilding or UpgradeItemSlot => new("icons/upgrade", "Confirm/Yes", Accent.Green, "Confirm/No"),
        _ => new("icons/question", "Confirm/Yes", Accent.Green, "Confirm/No"),
    };
}
