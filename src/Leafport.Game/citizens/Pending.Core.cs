namespace Leafport.Game.Citizens;

// TODO(citizens): the real members.
public enum CitizenId { CitizenIdNone }

// TODO(citizens): the real members.
public enum StatsNames { Strength, Intelligence, Dexterity, Charm, Luck, None = 666 }
