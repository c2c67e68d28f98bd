namespace Leafport.Engine;

/// <summary>
/// Content that is made only when it is first drawn, so that a long list builds the rows it shows, and the rest as they
/// scroll into sight. It fills the place its parent gives it, so its size must not depend on its content: give the row
/// a size.
/// </summary>
public sealed class Deferred : Widget
{
    private Func<Widget>? _make;

    public Deferred(Func<Widget> make) : base(nameof(Deferred)) => (_make, Stretch) = (make, Axes.Both);

    /// <summary>Whether the content exists or is being made.</summary>
    public bool IsMade => _make is null;

    /// <summary>Makes every content not yet made within <paramref name="scope"/>, as a search by name needs.</summary>
    public static void MakeAllWithin(Node scope)
    {
        foreach (var deferred in scope.GetAllInChildren<Deferred>().Where(deferred => !deferred.IsMade).ToList())
        {
            deferred.Make();
        }
    }

    public void Make()
    {
        if (_make is not { } make)
        {
            return;
        }

        _make = null;
        // Its size is its parent's affair, so only the content is laid out, in the place it has; the list is left as it is.
        AddInPlace(make());
    }

    protected override void Draw(Painter painter)
    {
        Make();
        base.Draw(painter);
    }
}
