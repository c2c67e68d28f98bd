/*
 * Stacks the group's title over a row holding one initialised StoreItemRow per slot.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>A titled shelf of live-ops store rows.</summary>
public sealed class StoreGroupPanel : Flow
{
    public StoreGroupPanel(string title, IEnumerable<StoreSlot> slots) : base(Axes.Y)
    {
        // Keeps what follows the last slash: "A/Daily" gives "Daily", and without a slash -1 + 1
        // keeps the whole title.
        Name = title[(title.LastIndexOf('/') + 1)..];
        this.Spaced(10).Aligned(Anchors.Top).Holding(Strong(title), Row(slots.Select(slot => new StoreItemRow().Set(row => row.Initialize(slot)))).Spaced(20));
    }
}
