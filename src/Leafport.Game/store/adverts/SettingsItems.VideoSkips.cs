namespace Leafport.Game.Staff;

// When an advert last hurried each merge; kept among the advert cool-downs.
public sealed partial class SettingsItems
{
    public sealed class MergeItemsVideoSkip : VideoSkipEntry
    {
        public int processId;
    }

    public sealed class MergeItemsVideoSkipCollection
    {
        public List<MergeItemsVideoSkip> Data = [];
    }
}
