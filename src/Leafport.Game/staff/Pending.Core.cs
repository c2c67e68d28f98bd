namespace Leafport.Game.Staff;

// TODO(staff): the real members.
public enum ItemIds { ItemIdNone }
