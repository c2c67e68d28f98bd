/*
 * Turns sales, harvests, rewards and inspections into bubbles, all children of one holder widget
 * that OnCreated adds to the canvas. The Create methods choose an icon and a start in screen
 * units, then call Init for a bubble that flies to a target or Rise for one that floats up with
 * its number. A collected bubble calls back into CreateDropViewNumericUiHud to show its amount.
 * The toast code reads the holder's children to keep clear of rising bubbles.
 */
namespace Leafport.Game.Ui;

// Drops only show what was already granted. Positions are points of the map.
public sealed partial class DropViewController
{
    private readonly Widget _dropViewHolder = new Widget("Drops").Covering();

    /// <summary>A harvest on its way to the shelf, or points on their way to a competition's button.</summary>
    public void CreateDropViewWithFlyToTarget(SeedType targetSeedType, bool isMoveToShelf, CultivationHouseController? house,
        Vector2 startPos, Vector2 endPos, float scaleMultiply, int value, bool isCompetition = false,
        CompetitionType competitionType = CompetitionType.None)
    {
        // The competition branch below replaces End, so endPos counts only for a harvest.
        var flight = new DropFlight(WorldToCanvasPosition(endPos), new Vector2(0, -150), value, house) { IsMoveToShelf = isMoveToShelf };
        if (!isCompetition)
        {
            AddDrop(StrainIcon(targetSeedType), scaleMultiply).Init(WorldToCanvasPosition(startPos), flight);
            return;
        }

        var (button, aside) = competitionType switch
        {
            CompetitionType.SellerProduction => (GuiController.Current.productCompetitionButton, new Vector2(-20, 200)),
            CompetitionType.Gardener => (GuiController.Current.weedCompetitionButton, new Vector2(-100, 50)),
            _ => (null, Vector2.Zero),
        };
        // For SellerProduction the offset is (0, -150) + (-20, 200) = (-20, 50), from which Init
        // takes another 100 of height. Such a bubble ignores taps, so it leaves by the timer
        // alone, towards the button's centre, or (0, 0) where the type has no button.
        AddDrop(CompetitionCurrency.IconOf(competitionType), scaleMultiply).Init(WorldToCanvasPosition(startPos),
            flight with { End = button?.ButtonCenter().ScreenPosition ?? default, Offset = flight.Offset + aside, IsTappable = false });
    }

    /// <summary>A seed of one strain, or with <paramref name="isLab"/> its laboratory seed.</summary>
    public void CreateDropViewWithFlyToTarget(SeedType targetSeedType, CultivationHouseController house, Vector2 startPos, Vector2 endPos,
        float scaleMultiply, int value, bool isLab) => AddDrop(StrainIcon(targetSeedType), scaleMultiply)
            .Init(WorldToCanvasPosition(startPos),
        new DropFlight(WorldToCanvasPosition(endPos), new Vector2(-250, -25), value, house) { IsLab = isLab });

    /// <summary>Extra seeds, or experience when <paramref name="isSeedDrop"/> is false.</summary>
    public void CreateDropViewWithFlyToTarget(bool isSeedDrop, CultivationHouseController house, Vector2 startPos, Vector2 endPos,
        float scaleMultiply, int value) => AddDrop(isSeedDrop ? "icons/seeds" : SettingsGui.ExpSprite, scaleMultiply).Init(
        WorldToCanvasPosition(startPos),
            new DropFlight(WorldToCanvasPosition(endPos), new Vector2(isSeedDrop ? 125 : -125, -100), value, house));

    /// <param name="startPos">Above the customer.</param>
    /// <param name="targetValue">A sale's total, base price and bonus.</param>
    public void CreateDropViewHud(Vector2 startPos, IReadOnlyList<int> targetValue)
    {
        // Entries 1 and 2 are read, so the list needs at least three; the total in entry 0 is not
        // shown.
        var start = WorldToCanvasPosition(startPos);
        var money = AddDrop(SceneController.IsInEventCity ? SettingsGui.MiniLocationMoneyIcon : SettingsGui.MoneyIcon)
            .Rise(start, targetValue[1]);
        // With [120, 100, 20] the bubbles read +100 and +20, the bonus starting 30 to the left and
        // 80 below; a bonus of 0 gets no bubble.
        var bonus = targetValue[2] > 0 ? AddDrop(SettingsGui.SellBuffIcon).Scaled(0.65f).Rise(start - new Vector2(30, 80), targetValue[2]) : null;
        // Both bubbles move by the same offset, which keeps their spacing. RiseFrom restarts them
        // without adding the amount a second time, as Rise would.
        if (RiseClearance.Offset(money.RiseBand, bonus?.RiseBand, RiseClearance.SignsInView()) is { } offset && offset != Vector2.Zero)
        {
            money.RiseFrom(start + offset);
            bonus?.RiseFrom(start - new Vector2(30, 80) + offset);
        }
    }

    /// <summary>A bare "+n" that rises from a node.</summary>
    public void CreateDropViewNumericUiHud(Node target, int targetValue) => AddDrop(null).Rise(target.ScreenPosition, targetValue);

    public void CreateTrainingCompleteDrop(CitizenId targetCitizenId, StatsNames targetStat)
    {
        // Without a citizens controller or a created citizen there is no place to rise from, so
        // nothing is shown.
        if (CitizensController.instance?.GetCreatedCitizen(targetCitizenId) is { } citizen)
        {
            AddDrop(IconOf(targetStat)).Rise(citizen.Node.ScreenPosition + new Vector2(0, 300), 1);
        }
    }

    /// <summary>
    /// The amount shown comes from the police settings, not from the caller.
    /// </summary>
    public void CreatePoliceInspectionDrop(Vector2 position) => AddDrop(SettingsBuildings.Current.SuspitionsIconSprite)
        .Rise(WorldToCanvasPosition(position), SettingsPolice.Current.AddSuspitionCountOnInspectionSuccess);

    public void CreateWateringBonus(Vector2 position, Sprite targetImage, int count) =>
        AddDrop(targetImage).Scaled(0.75f).Rise(WorldToCanvasPosition(position), count);

    public void RemoveAllDrops() => _dropViewHolder.DestroyChildren();

    // Over the HUD and under every panel.
    protected override void OnCreated() => Canvas.Add(_dropViewHolder);

    private static Sprite? StrainIcon(SeedType seed) => SettingsWeedsAndSeeds.Current.GetSeedIcon(seed);

    /// <summary>
    /// The new bubble has no movement or timer yet: unless the caller goes on to Init or Rise, it
    /// stays until RemoveAllDrops. The scale applies to the icon, so 0.5 makes it 48 units.
    /// </summary>
    private DropController AddDrop(Sprite? icon, float scaleMultiply = 1) => _dropViewHolder.Add(new DropController(icon, scaleMultiply));
}
