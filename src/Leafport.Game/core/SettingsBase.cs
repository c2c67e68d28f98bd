namespace Leafport.Game.Core;

/// <summary>A feature's balancing data, read from its YAML asset, together with the rules for its saved state.</summary>
public abstract class SettingsBase;
