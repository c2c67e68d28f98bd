using Leafport.Services.Saves;

namespace Leafport.Game.Core;

/// <summary>
/// Copies saved values that the game could not read out of harm's way, before anything overwrites them, and tells the player
/// once a game.
/// </summary>
internal sealed class UnreadableValues
{
    private const int LongestLoggedText = 120;

    private readonly HashSet<string> _reported = [];
    private bool _isToldToPlayer;

    public void Report(string text)
    {
        if (!_reported.Add(text))
        {
            return;
        }

        // Readers see only a piece of a value, so the key it came from is found by search.
        var store = World.Current.Require<SaveStore>();
        var keys = new List<string>();
        foreach (var key in SettingsPlayer.UserPlayerPrefKeys)
        {
            if (store.Protected.Get(key) is { } value && value.Contains(text, StringComparison.Ordinal))
            {
                store.SetAside(key, value);
                keys.Add(key);
            }
        }

        Log.Warning($"Unreadable value '{text[..Math.Min(text.Length, LongestLoggedText)]}' in [{string.Join(", ", keys)}]");
        if (keys.Count > 0 && !_isToldToPlayer && PlayFabController.instance is { } cloud)
        {
            _isToldToPlayer = true;
            cloud.AlertCanvas.Add(new PanelSaveRecovered(SaveRecovery.RecordsSetAside));
        }
    }
}
