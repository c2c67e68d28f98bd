namespace Leafport.Engine;

/// <summary>A behaviour that is called every frame while active.</summary>
public interface IFrame
{
    void OnFrame();
}
