namespace Leafport.Game.Store;

/// <summary>A card of the store, set by its tab and option.</summary>
public abstract class OriginalPackOption(InAppStoreTab tab, InAppStoreOptionId option, Axes direction = Axes.Y) : Flow(direction)
{
    public const float CardWidth = 300;

    public virtual InAppStoreTab InAppStoreTab => tab;

    public virtual InAppStoreOptionId InAppStoreOptionId => option;

    public virtual bool IsPromoPack => false;

    protected static Term FirstBuy => "IAPStore/first_buy";

    protected static SettingsInappAndPacks Packs => SettingsInappAndPacks.Current;

    /// <summary>Builds the card again from the settings and the save.</summary>
    public abstract void InitData();

    /// <summary>The first-buy ribbon: packs say how many come free, other tabs how much more.</summary>
    protected string FirstBuyText(int count) => FirstBuy.With(InAppStoreTab is InAppStoreTab.PremiumPacks or InAppStoreTab.CharacterPacks
        ? new Term("IAPStore/free").With(StaticVariables.FormattedCurrencyString(count))
        : StaticVariables.FormattedCurrencyString(count));

    /// <summary>A coloured tag over a card's picture; give it the picture's width at most, so that it stays on its own card.</summary>
    public static Flow Ribbon(Label text, Accent accent) => Row(text).On(new Sprite("kit/pill").In(accent)).Padded(22, 6);

}
