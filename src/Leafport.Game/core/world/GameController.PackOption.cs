namespace Leafport.Game.Core;

public sealed partial class GameController
{
    /// <summary>The store card that the player pressed last, whose first-buy bonus a purchase may use.</summary>
    public PackOptionKey? CurrentPackOption { get; set; }

    /// <summary>The card pressed before it, which becomes current again once the purchase is done.</summary>
    public PackOptionKey? PreviousPackOption { get; set; }
}
