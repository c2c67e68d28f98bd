namespace Leafport.Services.Backend;

/// <param name="PlayerId">Sixteen hexadecimal digits.</param>
/// <param name="DataVersion">How many updates the player's user data has had.</param>
public sealed record LoginResult(string PlayerId, long DataVersion);
