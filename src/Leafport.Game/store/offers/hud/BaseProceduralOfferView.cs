namespace Leafport.Game.Store;

/// <summary>A button on the city screen that stands for one running live-ops offer or group.</summary>
public abstract class BaseProceduralOfferView(string name, Sprite icon) : HudButton(name, icon)
{
    public string InstanceId { get; protected set; } = "";
}
