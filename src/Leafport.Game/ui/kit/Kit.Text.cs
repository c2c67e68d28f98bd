namespace Leafport.Game.Ui;

// Each takes a term; leave it out for a label that code fills in. Body and Caption wrap, the others shrink.
public static partial class Kit
{
    public static Label Banner(Term term = default) => Text(Theme.Banner, term);

    public static Label Title(Term term = default) => Text(Theme.Title, term);

    public static Label Heading(Term term = default) => Text(Theme.Heading, term);

    public static Label Strong(Term term = default) => Text(Theme.Strong, term);

    public static Label Body(Term term = default) => Text(Theme.Body, term).Wrapping();

    public static Label Caption(Term term = default) => Text(Theme.Caption, term).Wrapping();

    public static Label Overlay(Term term = default) => Text(Theme.Overlay, term);

    public static Label OverlaySmall(Term term = default) => Text(Theme.OverlaySmall, term);

    public static Label Text(TextStyle style, Term term = default) => new(style) { Term = term };

    public static Label Showing(this Label label, string text) => label.Set(each => each.Text = text);

    public static Label Wrapping(this Label label) => label.Set(each => each.Wraps = true);

    public static Label LeftAligned(this Label label) => label.Aligned(Anchors.Left).Set(each => each.Alignment = 0);

    public static Label Tinted(this Label label, Color color) => label.Set(each => each.Color = color);

    /// <summary>"12,500".</summary>
    public static string Number(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A currency's icon and an amount.</summary>
    public static string Amount(CurrenciesIds currency, long amount) => $"<sprite name={currency}>{Number(amount)}";

    /// <summary>As <see cref="Amount"/>, but in the warning colour when the player cannot pay it.</summary>
    public static string Price(CurrenciesIds currency, long amount) => SettingsPlayer.Current.GetCurrencyValue(currency) >= amount
        ? Amount(currency, amount)
        : Theme.Colored(Amount(currency, amount), SettingsGui.Current.NotEnoughtCurrencyColor);

    /// <summary>The two largest units: "2h 5m", "45s".</summary>
    public static string Duration(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Ceiling(Math.Max(0, seconds)));
        (int Count, Term Unit)[] units =
            [(span.Days, "Kit/Days"), (span.Hours, "Kit/Hours"), (span.Minutes, "Kit/Minutes"), (span.Seconds, "Kit/Seconds")];
        // The largest unit and the next one that is not nought, wherever it is: an hour and five seconds is "1h 5s", not "1h".
        var shown = units.Where(unit => unit.Count > 0).Take(2).DefaultIfEmpty(units[^1]);
        return string.Join(' ', shown.Select(unit => unit.Unit.With(unit.Count)));
    }

    /// <summary>A clock and a duration.</summary>
    public static string Timer(double seconds) => $"<sprite name=clock>{Duration(seconds)}";
}
