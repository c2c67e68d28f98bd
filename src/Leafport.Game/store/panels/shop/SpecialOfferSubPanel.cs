namespace Leafport.Game.Store;

/// <summary>The first place of the strip: the running special offer and the celebrity of the week, when there are any.</summary>
public sealed class SpecialOfferSubPanel : Flow
{
    public SpecialOfferSubPanel() : base(Axes.X) => Gap = 24;

    /// <summary>It shows something.</summary>
    public bool IsInitialized { get; private set; }

    public void InitSpecialOfferTab()
    {
        foreach (var child in Children.ToList())
        {
            child.Hidden().Destroy();
        }

        // TODO(store): embed the running smart or welcome offer and the celebrity's card here.
        IsInitialized = Children.Count > 0;
        IsActive = IsInitialized;
    }
}
