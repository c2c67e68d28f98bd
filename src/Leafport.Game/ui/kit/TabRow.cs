namespace Leafport.Game.Ui;

/// <summary>
/// A row of tab buttons whose captions read alike: where some must shrink to fit, each is drawn at the size of the one that had
/// to shrink most.
/// </summary>
public class TabRow() : Flow(Axes.X)
{
    protected override void ArrangeContent(Rect area)
    {
        var captions = GetAllInChildren<KitButton>().Select(button => button.CaptionLabel).ToList();
        captions.ForEach(caption => caption.LargestScale = 1);
        base.ArrangeContent(area);
        var smallest = captions.Select(caption => caption.ShownScale).DefaultIfEmpty(1).Min();
        captions.ForEach(caption => caption.LargestScale = smallest);
    }
}
