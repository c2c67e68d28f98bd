namespace Leafport.Engine;

/// <summary>A behaviour that is called every frame while active, after frames, routines and tweens.</summary>
public interface ILateFrame
{
    void OnLateFrame();
}
