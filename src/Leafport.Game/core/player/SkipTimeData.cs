namespace Leafport.Game.Core;

/// <summary>The price in buds of skipping a wait of up to so many seconds.</summary>
public sealed class SkipTimeData
{
    public int Seconds;
    public int BudCount;
}
