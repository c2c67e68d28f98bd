namespace Leafport.Game.Core;

/// <summary>Offers the newer version; when this one may no longer be played, there is no way past it.</summary>
public sealed class PanelNewVersion(bool isLocked, Action update, Action skip) : Panel
{
    protected override Widget Build() =>
        Dialog("NewVersion/Title", out var closeButton,
            Notice("loading/update", isLocked ? "NewVersion/Required" : "NewVersion/Optional"),
            Row(isLocked ? null : Button("NewVersion/Skip", Accent.Blue).OnClick(skip), Button("NewVersion/Update").OnClick(update)))
            .Set(_ => closeButton.OnClick(skip).IsActive = !isLocked);
}
