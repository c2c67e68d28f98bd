namespace Leafport.Game.Core;

/// <summary>The currencies. A member's name is the save key of its balance.</summary>
public enum CurrenciesIds
{
    CurrencyNone,

    /// <summary>Buds, the premium currency.</summary>
    Currency01,

    /// <summary>Money.</summary>
    Currency02,

    /// <summary>Tickets for the daily wheel.</summary>
    Currency03,

    /// <summary>Eco fuel.</summary>
    Currency04,

    /// <summary>Fertilizer.</summary>
    Currency05,

    /// <summary>Laboratory flasks.</summary>
    Currency06,

    /// <summary>The mansion's luxury currency.</summary>
    Currency07,

    /// <summary>This and the next get their roles from the event city's setup.</summary>
    Currency08,
    Currency09,
}
