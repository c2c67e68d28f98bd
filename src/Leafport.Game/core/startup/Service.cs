namespace Leafport.Game.Core;

/// <summary>A step of a city's start-up. <see cref="ServiceRunner"/> starts it and waits until it is ready.</summary>
public abstract class Service : Component
{
    /// <summary>Must become true, also when there is nothing to do: the city waits for it.</summary>
    public virtual bool IsInitialized { get; set; }

    public abstract void Init();
}
