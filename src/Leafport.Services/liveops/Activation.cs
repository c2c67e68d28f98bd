namespace Leafport.Services.LiveOps;

/// <summary>One run of an offer or a group.</summary>
public abstract record Activation(string InstanceId, TimedContent Content);
