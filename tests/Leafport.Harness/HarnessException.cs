namespace Leafport.Harness;

/// <summary>The game did not do what the test or script expected.</summary>
public sealed class HarnessException(string message, Exception? cause = null) : Exception(message, cause);
