namespace Leafport.Game.Ui;

/// <summary>
/// Stand-ins for the panels that are not built yet, one line each, made with <c>Pending()</c>. A real template of the same name
/// in <see cref="SettingsGui"/> takes precedence, and its HUD button then shows by itself; its line here is then deleted. Today
/// it holds none: every panel of the game is built.
/// </summary>
public static class PendingTemplates
{
    extension(Template template)
    {
        public bool IsBuilt => template is not Template<PendingPanel>;
    }

    private static Template<PendingPanel> Pending([System.Runtime.CompilerServices.CallerMemberName] string name = "") =>
        new(name, () => new());
}

/// <summary>Closes again at once. It has the members that are called on any of the real panels.</summary>
public sealed class PendingPanel : Panel
{
    public void Init(BuildingId buildingId) { }
    public void Close() { }
    public void UpdateView() { }
    public void UpdateSlots() { }
    public void UpdateCurrencyValue() { }
    public void UpdateCurrencyView() { }
    public void UpdateCostTextColor() { }
    public void ResetGameplay() { }
    public void ScrollTo(InAppStoreTab tab) { }

    protected override Widget Build() => new();

    protected override void OnFirstFrame() => Dismiss();
}
