namespace Leafport.Game.Ui;

/// <summary>A pop-up of the HUD: open over the screen until a choice in it, a press beside it or Escape folds it away.</summary>
public interface IFoldOut
{
    bool IsOpen { get; }

    void Fold();
}
