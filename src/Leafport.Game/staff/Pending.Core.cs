namespace Leafport.Game.Staff;

// TODO(staff): the real members.
public enum ItemIds { ItemIdNone }

// TODO(staff): the real members.
public enum ItemTypes;
