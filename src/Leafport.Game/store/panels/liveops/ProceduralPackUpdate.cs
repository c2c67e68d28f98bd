using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>Fills its place with the rows of one live-ops store page: a shelf a group, single rows beside them.</summary>
public sealed class ProceduralPackUpdate : Flow
{
    private readonly string _iapTab;

    public ProceduralPackUpdate(string iapTab) : base(Axes.X)
    {
        _iapTab = iapTab;
        Gap = 24;
    }

    protected override void OnCreated()
    {
        var pages = World.Current.Require<ILiveOps>().Catalogue.StorePages;
        if (pages.Find(page => page.IapTab == _iapTab) is not { } page)
        {
            return;
        }

        foreach (var group in page.Slots.Where(LiveOpsRecords.IsOffered).GroupBy(slot => slot.Item.StoreGroup))
        {
            Add(new StoreGroupPanel(group.Key, group));
        }
    }
}
