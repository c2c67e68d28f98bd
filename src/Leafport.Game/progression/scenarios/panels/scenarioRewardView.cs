/*
 * Fills a row with a picture taken from the first reward and a text made from all of them; Init
 * adds the widgets without removing earlier ones, so it is meant for one call per view.
 */
namespace Leafport.Game.Progression;

/// <summary>A scenario's final reward: the pack or strain that heads it, and the amounts that come with it.</summary>
public sealed class scenarioRewardView : Flow
{
    private const float PictureSize = 130;

    public scenarioRewardView() : base(Axes.X) => Gap = Theme.Gap;

    public void Init(IReadOnlyList<StaticVariables.RewardSetup> rewards)
    {
        Term title = default;
        // The list must not be empty, as its first entry is read unchecked. A pack wins over a
        // strain; with neither, no picture is added.
        if (SettingsInappAndPacks.Current.GetPackData(rewards[0].PremiumPackId) is { } pack)
        {
            title = pack.PackTitle;
            Add(Pressable("PackInfo", Icon(pack.PackIcon, PictureSize), Icon("icons/info", 44).At(Anchors.BottomRight))
                .OnClick(() => GuiController.Current.Open(SettingsGui.PanelPackData).Init(pack)));
        }
        else if (rewards[0].IsRewardNewSeedType)
        {
            title = "Scenarios/NewStrain";
            Add(new WeedSkinController().Sized(PictureSize)).UpdateColor(rewards[0].SeedTypes);
        }

        Add(Column(Caption("Scenarios/Reward").LeftAligned(), Heading(title).LeftAligned(),
            Strong().Showing(ScenarioTaskLook.RewardText(rewards)).LeftAligned()).Spaced(0));
    }
}
