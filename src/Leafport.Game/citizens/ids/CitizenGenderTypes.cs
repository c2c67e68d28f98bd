namespace Leafport.Game.Citizens;

/// <summary>Chooses the figure that a citizen is drawn with.</summary>
public enum CitizenGenderTypes
{
    None,
    Male,
    Female,
}
