namespace Leafport.Game.Store;

/// <summary>The saved video dates of the running merges.</summary>
public sealed class MergeItemsVideoSkipCollection
{
    public List<MergeItemsVideoSkip> Data = [];
}
