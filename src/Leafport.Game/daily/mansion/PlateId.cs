namespace Leafport.Game.Daily;

/// <summary>The spots of the mansion on which an item can stand.</summary>
public enum PlateId
{
    Plate001, Plate002, Plate003, Plate004, Plate005, Plate006, Plate007, Plate008, Plate009, Plate010, Plate011, Plate012, Plate013,
    Plate014, Plate015, Plate016, Plate017, Plate018, Plate019, Plate020,
}
