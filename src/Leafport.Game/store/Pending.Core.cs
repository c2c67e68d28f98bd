namespace Leafport.Game.Store;

// TODO(store): the real members.
public enum IapPackIds { IapPackIdNone, IapPackId01, IapPackId02, IapPackId03, IapPackId04 }
