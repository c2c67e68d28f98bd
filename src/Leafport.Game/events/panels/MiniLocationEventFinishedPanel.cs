namespace Leafport.Game.Events;

/// <summary>Once, at the launch after a fair ended: the village packed up, and the prizes left waiting were delivered.</summary>
public sealed class MiniLocationEventFinishedPanel : Panel
{
    protected override Widget Build() => Dialog("Event/Finished/Title",
        Row(
            Icon("loading/maple-cove").Sized(480, 270),
            Column(Body("Event/Finished/Story").Wide(560), Caption("Event/Finished/Next").Wide(560)).Spaced(20)).Spaced(32))
        .InAccent(Accent.Blue);

    protected override void OnShown() => SettingsEventsInGameplay.Current.MakeCompletedEventPanelShown();

    protected override void OnClosed() => GuiController.instance?.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
}
