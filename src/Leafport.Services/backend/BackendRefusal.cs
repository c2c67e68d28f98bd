namespace Leafport.Services.Backend;

/// <summary>Ends a request of the local backend with an error report.</summary>
internal sealed class BackendRefusal(string report) : Exception(report);
