using Leafport.Services.Adverts;

namespace Leafport.Game.Store;

/// <summary>Adverts between two moments of play. They pay nothing, and count as watched once they are on screen.</summary>
public interface IInterstitial : IAd
{
    event Action<string, AdInfo>? AdShowCompleted;

    bool IsAbleShowAdNpcQuest();

    bool IsAbleShowAdLevelUp();

    bool IsAbleShowAdHappiness();
}
