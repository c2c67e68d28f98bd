namespace Leafport.Game.City;

/// <summary>
/// One floor of a wall, a letter for each bay. In "wDw/www/+www" the floors run upwards; one with a capital is a ground
/// floor, and each leading "+" puts a floor off by one stage of growth.
/// </summary>
internal readonly record struct Storey(string Bays)
{
    public bool IsGroundFloor => Bays.Any(char.IsUpper);

    public float Height => IsGroundFloor ? 1.25f : 0.82f;

    public static Storey[] Parse(string floors, int stage) =>
    [
        .. from floor in floors.Split('/', StringSplitOptions.RemoveEmptyEntries)
           let bays = floor.TrimStart('+')
           where floor.Length - bays.Length < stage
           select new Storey(bays),
    ];
}
