namespace Leafport.Game.Citizens;

// TODO(citizens): the real members.
public enum CitizenId { CitizenIdNone }
