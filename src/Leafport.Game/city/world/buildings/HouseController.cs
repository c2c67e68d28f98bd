namespace Leafport.Game.City;

/// <summary>What makes a building a grow house, a market or a factory. Its <see cref="BuildingKind"/> makes it.</summary>
public abstract class HouseController : Component
{
    public BuildingController Building => Node.Get<BuildingController>()!;

    /// <summary>The bubble over the roof; <see cref="BuildingNotificationSpriteController.Show"/> puts a picture in it.</summary>
    public BuildingNotificationSpriteController HouseNotificationSprite => Building.Bubble;

    /// <summary>Adds the furniture and sets the room's places. Runs once, while the scene is built and before anything is live.</summary>
    public virtual void Furnish(Room room)
    {
    }

    /// <summary>Runs at start-up, owned or not, and again after every purchase, rent and level change; so it must be idempotent.</summary>
    public abstract void Init();

    /// <summary>The building's level has been read anew.</summary>
    public virtual void OnLevelChanged()
    {
    }

    /// <summary>
    /// The camera has begun its flight inside. Builds ahead what entering will show, where that is views alone and nothing
    /// that the game reads, and names the hidden figures that entering shows besides the staff, for their pictures to be made.
    /// </summary>
    public virtual IEnumerable<Node> PrepareEntry() => [];

    /// <summary>The camera has just come inside: time for the music and the tutorials of this kind of building.</summary>
    public virtual void OnEntered()
    {
    }

    /// <summary>Goods were taken off its saved shelf while the player is inside: time to draw the containers again.</summary>
    public virtual void OnShelfChanged()
    {
    }

    /// <summary>A staff member is being taken off their work; the save lists them until this returns.</summary>
    public virtual void OnStaffLeft(CitizenId citizen)
    {
    }

    public virtual void OnStaffArrived()
    {
    }

    /// <summary>The police have sealed the building: its staff and items are gone, and its goods are about to go.</summary>
    public virtual void OnLockedByPolice()
    {
    }
}
