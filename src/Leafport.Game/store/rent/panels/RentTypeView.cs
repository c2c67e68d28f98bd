namespace Leafport.Game.Store;

/// <summary>What the rent panel shows for one kind of rentable building: its pitch, and a description hidden once a rent ran out.</summary>
public sealed record RentTypeView(BuildingType rentBuildingType, Widget rentGeneralView, Widget rentDescriptionView);
