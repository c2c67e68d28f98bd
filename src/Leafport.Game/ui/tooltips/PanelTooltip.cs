/*
 * Fills a floating box with rows about a strain or a product and places it by the tapped point.
 * Build makes the backdrop and an empty hidden box, and OnBuilt hands the backdrop to the
 * component that closes the panel. Each Init then swaps the box for one filled by StrainRows or
 * ProductRows, so Init must come after Build.
 */
using static Leafport.Game.Ui.TooltipTypes;

namespace Leafport.Game.Ui;

/// <summary>Describes a strain or a product beside where the player tapped. A tap anywhere else closes it.</summary>
public sealed class PanelTooltip : Panel
{
    private const float BoxWidth = 580;
    private const float Clearance = 80;
    private const float ScreenMargin = 16;

    // The money, the energy and the level along the top of the screen, which the box leaves in view.
    private const float HudTopBand = 132;

    /// <summary>
    /// Null until Build runs, and replaced by each Init, so a reference to it should not be kept.
    /// </summary>
    private Flow _box = null!;
    private Button _backdrop = null!;

    public override float OpeningPunch => 0;

    /// <summary>The strain wins when both it and a product are given.</summary>
    /// <param name="position">The <see cref="Node.ScreenPosition"/> of what was tapped.</param>
    /// <param name="type">How much to tell.</param>
    /// <param name="seedType">The strain, or none.</param>
    /// <param name="productionType">The product, or none.</param>
    public void Init(Vector2 position, TooltipTypes type, SeedType seedType,
        FactoryProductionType productionType = FactoryProductionType.none)
    {
        // The box is replaced rather than refilled, so no row of an earlier item stays behind. The
        // first call removes the empty box from Build.
        _box.Hidden().Destroy();
        _box = Add(NewBox().Holding(seedType != SeedType.SeedTypeNone ? StrainRows(type, seedType) : ProductRows(type, productionType)));
        // An item without data yields no rows, and its empty bubble stays hidden.
        _box.IsActive = type != TooltipNone && _box.Children.Count > 0;
        // Needs the filled box, as the place is worked out from its size.
        PlaceBeside(position);
        _box.PunchScale(0.1f, 0.4f);
    }

    protected override Widget Build() =>
        Stack(new Button("Backdrop").Covering().As(out _backdrop), NewBox().Hidden().As(out _box)).Stretched();

    protected override void OnBuilt() => AddComponent(new ClosePanel(this, _backdrop));

    private static Flow NewBox() =>
        Column().Spaced(10).On("kit/bubble").Padded(new Insets(30, 24, 30, 38)).Wide(BoxWidth).Blocking().Straddling(Anchors.Center);

    private static Flow Header(Sprite? icon, Term title, Term subtitle) => Row(
        Frame(Accent.Green, Icon(icon, 96)).Padded(12),
        Column(Heading(title).LeftAligned(), Caption(subtitle).LeftAligned()).Spaced(0).Growing()).Stretched(Axes.X);

    private static Flow Fact(Sprite? icon, Term name, string value) =>
        Row(Icon(icon, 48), Caption(name).LeftAligned().Aligned(Anchors.Center).Growing(), Strong().Showing(value)).Spaced(12)
            .Stretched(Axes.X);

    private static string Money(int amount) => Amount(CurrenciesIds.Currency02, amount);

    private static int Stock(string name) => SettingsStorageAndWarehouse.Current.GetPlayerStorageItemCount(name);

    /// <summary>
    /// The enum member's name is the storage key, so renaming a member changes which stock is
    /// looked up.
    /// </summary>
    private static Flow StockFact(Enum good) => Fact("icons/crate", "Tooltip/Stock", Number(Stock(good.ToString())));

    private static Widget?[] ProductRows(TooltipTypes type, FactoryProductionType productionType)
    {
        if (SettingsFactories.Current.GetProductionSetup(productionType) is not { } product)
        {
            return [];
        }

        // The simple tooltip gives the subtitle as its body text, so the header leaves it out
        // there.
        var header = Header(product.IconSprite, product.LocalizedTitleUsedDescription,
            type == TooltipSimple ? default : product.LocalizedSubTitle);
        return type switch
        {
            TooltipSimple => [header, Body(product.LocalizedSubTitle)],
            TooltipProduction =>
            [
                header, Fact("icons/store", "Tooltip/Price", Money(product.BaseSellPrice)), StockFact(productionType),
                Body(product.LocalizedSoldUsedDescription),
            ],
            _ =>
            [
                header, Fact("icons/factory", "Tooltip/Cost", Money(product.CraftCost)),
                Fact("icons/clock", "Tooltip/Time", Duration(product.BaseCraftDuration)), StockFact(productionType),
                Well(product.Ingredients.Select(entry => Ingredient(entry.Name, entry.Count))).Spaced(6).Stretched(Axes.X),
            ],
        };
    }

    /// <summary>
    /// A recipe names its ingredient by text, which may be a strain or a product, so both are
    /// looked up and the strain's icon and name are preferred. Holding 3 of 5 shows "3/5" in the
    /// bad colour; 5 of 5 shows in the normal one.
    /// </summary>
    private static Flow Ingredient(string name, int needed)
    {
        var strain = SettingsWeedsAndSeeds.Current.GetWeedData(StaticVariables.ConvertStringToSeedType(name));
        var product = SettingsFactories.Current.GetProductionSetup(name);
        var held = Stock(name);
        return Fact(strain?.SeedIcon ?? product?.IconSprite, strain?.LocalizedWeedName ?? product?.LocalizedTitleUsedDescription ?? default,
            Theme.Colored($"{held}/{needed}", held < needed ? Theme.Bad : Theme.Text));
    }

    private Widget?[] StrainRows(TooltipTypes type, SeedType seedType)
    {
        var strains = SettingsWeedsAndSeeds.Current;
        if (strains.GetWeedData(seedType) is not { } strain)
        {
            return [];
        }

        var header = Header(strain.SeedIcon, strain.LocalizedWeedName, strain.LocalizedSubtitle);
        // TooltipWeed and other types not named here get the full facts; the entry for the buttons
        // is null unless the type is TooltipGrowHouseWeed.
        return type switch
        {
            TooltipLabSeed => [header],
            TooltipSimple => [header, Body(strain.LocalizedDescription)],
            _ =>
            [
                header, Fact("icons/store", "Tooltip/AveragePrice", Money(strain.WeedSellCost)),
                Fact("icons/demand", "Tooltip/Demand", Percent(strains.GetNowWeedDemand(seedType))), StockFact(seedType),
                type == TooltipGrowHouseWeed ? FlaconButtons() : null,
            ],
        };
    }

    private Flow FlaconButtons() => Row(
        Button("Tooltip/Remove", Accent.Red).Small().OnClick(AskToRemove),
        Button("Tooltip/ToWarehouse").Small().OnClick(MoveToWarehouse)).Spaced(12);

    private static void AskToRemove()
    {
        // Looked up before the question is asked, so the answer acts on this flacon even if
        // another is chosen meanwhile. With none chosen, the question gets a null action.
        var flacon = GameController.Current.CurrentChoosenFlacon?.Get<CultivationWeedsFlaconController>();
        PanelConfirmation.Ask(ConfirmationResultState.FlaconDelete, flacon is null ? null : () => flacon.RemoveFromShelf(null));
    }

    private void MoveToWarehouse()
    {
        if (GameController.Current.CurrentChoosenFlacon?.Get<CultivationWeedsFlaconController>() is { } flacon)
        {
            flacon.SendFlaconsToBuilding();
        }
        else
        {
            Log.Warning("PanelTooltip has no active CurrentChoosenFlacon");
        }

        Dismiss();
    }

    /// <summary>Above the point when there is room, and otherwise on its side towards the middle; never off screen nor over the HUD's top row.</summary>
    private void PlaceBeside(Vector2 point)
    {
        var half = _box.Size / 2;
        // Farthest the box's centre may lie from the screen's centre. The floor of zero keeps the
        // clamp's bounds in order when the box is larger than the screen, which then centres it.
        var reach = Vector2.Max(Vector2.Zero, World.Current.Screen.Size / 2 - half - new Vector2(ScreenMargin));
        var above = point + new Vector2(0, half.Y + Clearance);
        var aside = point + new Vector2(point.X > 0 ? -half.X - Clearance : half.X + Clearance, 0);
        var highest = reach with { Y = Math.Max(-reach.Y, World.Current.Screen.Size.Y / 2 - half.Y - HudTopBand) };
        // On a 1080 by 1920 screen, a 580 by 400 box has a reach of (234, 744) and a highest Y of
        // 628. A tap at (100, 300) puts it above, at (100, 580). A tap at (100, 500) would need Y
        // 780, so it goes aside to (-270, 500), clamped to (-234, 500).
        _box.AnchoredPosition = Vector2.Clamp(above.Y <= highest.Y ? above : aside, -reach, highest);
    }
}
