/*
 * Answers BuildingKind's questions for BuildingType.GlobalStorage with fixed values, and keeps no
 * state that changes during play.
 */
namespace Leafport.Game.Market;

/// <summary>The store of items: a menu, with no room behind it.</summary>
public sealed class ItemStorageKind() : BuildingKind(BuildingType.GlobalStorage)
{
    public override Template OwnMenu => SettingsGui.StoragePanel;

    public override bool HasInterior => false;

    public override bool HasPremiumSteps => false;

    /// <summary>
    /// Built once per instance, so repeated reads return the same list.
    /// </summary>
    public override IReadOnlyList<BuildingGain> Gains { get; } = [BuildingGain.Capacity("icons/crate", "BuildingInfo/Capacity")];

    public override string Dressing => "works";

    public override bool IsStore => true;

    public override bool WearsLevelLook => true;
}
