/*
 * Component for the laboratory's building: both activities read as their enum's default, and
 * asking for a panel does nothing.
 */
namespace Leafport.Game.Laboratory;

// TODO(laboratory): the laboratory building.
public sealed class LaboratoryHouseController : Component
{
    public ActivityProgressStateTypes breedingProgressType => default;

    public ActivityProgressStateTypes researchProgressType => default;

    public void ShowDelayedPanel(BottomScreenNotificationTypes panelType) { }
}
