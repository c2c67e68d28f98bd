/*
 * Shows the research that is already running, with its countdown, when the player tries to start
 * another. Init hands the id to the timer block, whose Completed event closes this panel and opens
 * the celebration. The research first asked for is not started afterwards; the player has to ask
 * again.
 */
namespace Leafport.Game.Laboratory;

/// <summary>Another research is running: it must be finished, or hurried, before the next one starts.</summary>
public sealed class PanelResearchBusy : Panel
{
    private readonly ResearchTimerBlock _upgradeProgressView = new();
    private Widget _tileHolder = null!;

    public void Init(LabResearchTypeId researchTypeId)
    {
        if (ResearchStatus.Of(researchTypeId) is null)
        {
            Log.Error($"Can't find research setup data for {researchTypeId}");
            return;
        }

        var tile = new LaboratoryResearchTypeView(researchTypeId, isShowNotification: false, isPressable: false);
        _tileHolder.Holding(tile);
        tile.UpdateView();
        // No save listener is needed for the countdown, as the block polls the status on its own
        // timer.
        _upgradeProgressView.Show(researchTypeId);
    }

    protected override Widget Build() => Dialog("Research/Busy",
        Row(Stack().Sized(256, 320).As(out _tileHolder),
            Column(Body("Research/BusyText").LeftAligned().Wide(700), _upgradeProgressView).Spaced(20)).Spaced(40)).InAccent(Accent.Orange);

    protected override void OnBuilt() => _upgradeProgressView.Completed += researchTypeId =>
    {
        Dismiss();
        PanelLaboratoryResearchUpgradeComplete.Celebrate(researchTypeId);
    };
}
