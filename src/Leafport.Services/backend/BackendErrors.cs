/*
 * Holds each report as a constant whose text is its own name, so renaming one changes the text
 * compared; a wrong name or password does not count as a link conflict.
 */
namespace Leafport.Services.Backend;

/// <summary>The error reports that the game tells apart.</summary>
public static class BackendErrors
{
    public const string AccountAlreadyLinked = nameof(AccountAlreadyLinked);
    public const string LinkedAccountAlreadyClaimed = nameof(LinkedAccountAlreadyClaimed);
    public const string LinkedIdentifierAlreadyClaimed = nameof(LinkedIdentifierAlreadyClaimed);
    public const string InvalidUsernameOrPassword = nameof(InvalidUsernameOrPassword);

    public static bool IsLinkConflict(string error) =>
        error is AccountAlreadyLinked or LinkedAccountAlreadyClaimed or LinkedIdentifierAlreadyClaimed;
}
