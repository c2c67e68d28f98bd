namespace Leafport.Engine;

/// <summary>A behaviour that is called every <see cref="World.FixedStepSeconds"/> while active.</summary>
public interface IFixedStep
{
    void OnFixedStep();
}
