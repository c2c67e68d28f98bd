namespace Leafport.Game.Core;

/// <summary>The currencies. A member's name is its balance's save key.</summary>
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

    /// <summary>Fertilizer, which skips growing.</summary>
    Currency05,

    /// <summary>Laboratory flasks.</summary>
    Currency06,

    /// <summary>The mansion's luxury currency.</summary>
    Currency07,

    /// <summary>Whatever the running event makes of it.</summary>
    Currency08,

    /// <summary>Whatever the running event makes of it.</summary>
    Currency09,
}
