namespace Leafport.Services.LiveOps;

/// <summary>What the service is started with. Each game and environment has profiles of its own.</summary>
public sealed record LiveOpsConfig(string ApiGameId, string PublicKey, int Environment, Version? AppVersion);
