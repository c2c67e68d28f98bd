/*
 * Shows one grow-house table from its pot record and turns taps and button presses into calls on
 * the house. UpdateData brings plants, buttons, sign and watering marks in line with the record,
 * while watering, harvesting, cleaning and skipping change that record through the house. Plants
 * are replaced only when the record's strain differs from the one shown, and their speed follows
 * the growth time left. Which table is selected lives in the game controller, shared by the
 * tables, so OpenPanel clears the previous one before claiming it.
 */
namespace Leafport.Game.Cultivation;

/// <summary>One table as the player sees and handles it, standing by its foot. It shows the house's record and keeps none itself.</summary>
public sealed partial class CultivationTableController : Node
{
    private const float ButtonSize = 124;
    /// <summary>
    /// Height of the node that carries the tap area. Reach's bottom of 0 is shifted by the same
    /// amount, to -0.36, so the area still begins at the table's foot.
    /// </summary>
    private const float PotsMiddle = 0.36f;

    private static readonly Vector2[] PotPlaces = [new(-0.27f, 0.35f), new(0.27f, 0.35f), new(0, 0.325f)];
    /// <summary>
    /// Matched by index with PotPlaces, so a new place needs a scale too or the lookup throws. The
    /// third, middle pot stands slightly lower and holds the larger plant.
    /// </summary>
    private static readonly float[] PlantScales = [0.88f, 0.88f, 1.04f];

    // The pots, their plants and the watering marks, which a tap on the table reaches; in the table's units from its foot.
    private static readonly Rect Reach = new(-0.44f, 0, 0.88f, 0.95f);

    private readonly CultivationHouseController _house;
    private readonly SpriteNode[] _bushPots;
    private readonly Image[] _bushWateringIndicators;
    private readonly List<PlantAnimator> _weedPlants = [];
    private readonly ParticleEmitter _ripeSparkles = new(GardenEffects.Sparkles) { LocalPosition = new Vector2(0, 0.65f) };
    private readonly Widget _buffView;
    private readonly Label _buffValueText;
    /// <summary>
    /// The strain the present plants were made for; UpdatePlants cuts and replaces them when the
    /// pot's strain differs.
    /// </summary>
    private SeedType _shownSeed;
    /// <summary>
    /// False until the first UpdateData ends, so plants already in the record appear without the
    /// sowing effect and bounce.
    /// </summary>
    private bool _isShown;
    /// <summary>
    /// Cleared by a new strain or a return to view, which makes the next UpdateGrowth restart the
    /// animation from the record's time left.
    /// </summary>
    private bool _isAnimationSpeedUpdated;
    /// <summary>
    /// True while a plant with more than 0.8 of its growth left sprouts for a moment and then
    /// holds. With a duration of 100 it is released once 80 is left.
    /// </summary>
    private bool _isForceGrow;
    /// <summary>
    /// Stays true from a skip until the strain changes; meanwhile neither the clock nor ripeness
    /// sets the plants' speed.
    /// </summary>
    private bool _isSkipped;
    /// <summary>
    /// The buff last used for the speed; a different one in the record makes UpdateGrowth work the
    /// speed out again.
    /// </summary>
    private float _lastGrowBuff;

    public CultivationTableController(CultivationHouseController house, CultivationHouseGrowValues pot) : base($"Table{pot.Index}")
    {
        (_house, Pot, Layer) = (house, pot, MapLayers.RoomStanding);
        _bushPots = Array.ConvertAll(PotPlaces, place => PotAt(place).Carrying(new SpriteOutline(Color.White)));
        _bushWateringIndicators =
            [.. Enumerable.Range(0, CultivationHouseGrowValues.WateringsPerGrowth).Select(_ => Icon("icons/water", 38))];
        PlantSeedButton = Command("Plant", "icons/seeds", Accent.Green, InteractKeys.InteractPlantButton, TapPlantButton);
        WateringButton = Command("Water", "icons/water", Accent.Blue, InteractKeys.InteractWateringButton, MakeWatering);
        HarvestButton = Command("Harvest", "icons/harvest", Accent.Yellow, InteractKeys.InteractHarvestButton, MakeHarvesting);
        _buffView = Pill(Icon("icons/skipGrow", 36), OverlaySmall().As(out _buffValueText)).Padded(12, 2);
        this.Holding(GrowRoom.Bench(house.Building.BuildingId)).Holding(_bushPots).Holding(
            _ripeSparkles,
            new Node("Pots") { LocalPosition = new Vector2(0, PotsMiddle) }
                .Carrying(new TapArea(Reach with { Bottom = Reach.Bottom - PotsMiddle }, Interact)),
            SignAt(0, 0.155f, Row(_bushWateringIndicators).Spaced(6)).Set(marks => marks.Children[0].Layer = null),
            SignAt(0.3f, 0.97f, _buffView),
            SignAt(0, 0.68f, Stack(PlantSeedButton, WateringButton, HarvestButton)));
    }

    /// <summary>
    /// The bench, pots and plants of a table as its view will show them, at the strain and stage of the house's record, with
    /// none of its buttons or behaviour: only to have their pictures made ahead of the view.
    /// </summary>
    public static Node Likeness(CultivationHouseGrowValues pot, BuildingId building)
    {
        // Null for an empty pot, which leaves the likeness with bare pots.
        var strain = Weeds.GetWeedData(pot.PlantedSeedType);
        var pots = PotPlaces.Select((place, index) =>
        {
            var picture = PotAt(place);
            if (strain is not null)
            {
                var plant = picture.Add(PlantAnimator.Of(strain).Set(plant => plant.UniformScale = PlantScales[index]));
                // Posed straight from the time left, as a likeness has no updates to bring it to
                // its stage.
                plant.PoseAt(pot.GrowTimeLeft, pot.GrowDuration);
            }

            return picture;
        });
        return new Node($"Table{pot.Index}").Holding(GrowRoom.Bench(building)).Holding(pots);
    }

    public CultivationHouseGrowValues Pot { get; }

    public CultivationTableId TableId => Pot.TableId;

    public Button PlantSeedButton { get; }

    /// <summary>Where its pots, plants and watering marks lie on the screen, in reference units.</summary>
    public Rect ScreenArea => LocalToScreen(Reach);

    public Button WateringButton { get; }

    public Button HarvestButton { get; }

    private static GameController Game => GameController.Current;

    private static GuiController Gui => GuiController.Current;

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    private bool IsChosen => Game.CurrentChoosenTable == this;

    /// <summary>
    /// Looks up the gardener by the pot's index. While true, the plant button is withheld and a tap
    /// on the table only brings a message.
    /// </summary>
    private bool AwaitsGardener => _house.Gardeners[Pot.Index].WillPlant;

    public void UpdateData()
    {
        UpdatePlants();
        Offer(PlantSeedButton, !Pot.IsPlanted && !AwaitsGardener, null);
        Offer(WateringButton, Pot.CurrentPotStates == PotStates.NeedWatering, AudioController.Current.ActivateWateringClip);
        Offer(HarvestButton, Pot.IsRipe, AudioController.Current.ActivateHarvestingClip);
        (_ripeSparkles.Rate, _buffView.IsActive, _buffValueText.Text) =
            (Pot.IsRipe ? 6 : 0, Pot.TotalGrowBuff >= 1, Percent((int)Pot.TotalGrowBuff));

        var waterings = Pot.WateringCount;
        foreach (var (index, mark) in _bushWateringIndicators.Index())
        {
            // A mark still grey from the last update but now counted is a new watering, so only
            // that one pops. With a count of 2, marks 0 and 1 are in colour and mark 2 is grey.
            if (mark.IsGreyscale && index < waterings)
            {
                mark.PunchScale(0.8f, 0.5f);
            }

            (mark.IsGreyscale, mark.Alpha) = (index >= waterings, index < waterings ? 1 : 0.35f);
        }

        _isShown = true;
    }

    public void MakeWatering()
    {
        PlaySound(audio => audio.WateringClip);
        MakeWateringFx();
        // Read before the house records the watering, hence the + 1. With yields 2/3/5/8 and one
        // watering done, the second adds 5 - 3 = 2.
        var bonus = Weeds.GetWateringBonusValue(Pot.PlantedSeedType, Pot.WateringCount + 1);
        _house.MakeWatering(TableId);
        if (Weeds.GetFlaconIcon(Pot.PlantedSeedType) is { } flacon)
        {
            DropViewController.Current.CreateWateringBonus(ToGlobal(new Vector2(0.1f, 0.6f)), flacon, bonus);
        }
    }

    /// <summary>
    /// Asks the house for a whole growth's waterings in one go, however many are done, with at most
    /// one splash and no bonus drops.
    /// </summary>
    public void MakeFullWatering(bool isAnimateWatering)
    {
        for (var i = 0; i < CultivationHouseGrowValues.WateringsPerGrowth; i++)
        {
            _house.MakeWatering(TableId);
        }

        if (isAnimateWatering)
        {
            MakeWateringFx();
        }
    }

    public void MakeHarvesting()
    {
        // A refusal is told as lack of space and returns early, so the table stays selected.
        if (!_house.MakeHarvesting(TableId))
        {
            Tell(LocalizedMessages.NoSpace.Text);
            return;
        }

        Deselect();
        if (Pot is { TableBuildingId: BuildingId.BuildingId001, Index: 0 }
            && !SettingsTutorials.Current.IsTutorialTypeCompleted(TutorialTypes.LaunchGameTutorial))
        {
            TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor14b);
        }
    }

    /// <summary>Selects it and opens the planting panel, or lets go of it when it is selected.</summary>
    public void ChooseTable()
    {
        // Goes by the selection alone, whereas Toggle also checks that the panel is on screen.
        if (TutorialController.Allows(InteractKeys.InteractPot))
        {
            (IsChosen ? (Action)Deselect : OpenPanel)();
        }
    }

    public void Deselect()
    {
        // Without this check, letting go of an unselected table would close the panel opened for
        // another.
        if (IsChosen)
        {
            Game.CurrentChoosenTable = null;
            ChangeOutlineState(false);
            Gui.ClosePanel(SettingsGui.SeedsOverviewAndPlant);
        }
    }

    public void ChangeOutlineState(bool isOn) => Array.ForEach(_bushPots, pot => pot.Get<SpriteOutline>()?.ChangeOutlineState(isOn));

    public void CleanTable()
    {
        Deselect();
        _house.CleanTable(TableId);
    }

    public void SkipGrowProgress(bool isVideoSkip)
    {
        _ripeSparkles.Emit(24);
        // Set before the house is told, so that a growth update from then on leaves the idle
        // plants' speed alone.
        _isSkipped = true;
        _weedPlants.ForEach(plant => plant.SetIdleTrigger());
        _house.SkipGrowProgress(TableId, isVideoSkip);
    }

    protected override void OnCreated() => UpdateData();

    // The plants pick up the clock again each time the room is shown, once they are shown too: one out of sight plays nothing.
    protected override void OnEnabled() => After(0, ResumeGrowth);

    /// <summary>
    /// Shared by the live table and Likeness, so that both show the same pot.
    /// </summary>
    private static SpriteNode PotAt(Vector2 place) =>
        new SpriteNode("interiors/grow/pot") { Width = 0.22f, Pivot = new(0.5f, 0.81f), LocalPosition = place };

    private static Node SignAt(float x, float y, Widget content) =>
        new Node { LocalPosition = new Vector2(x, y) }.Holding(Room.Sign(content));

    private static Button Command(string name, Sprite icon, Accent accent, InteractKeys gate, Action action)
    {
        var button = IconButton(icon, accent, ButtonSize).Named(name).Hidden().OnAllowedClick(gate, action);
        button.TweenAnchoredPosition(new Vector2(0, 10), 0.7f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever);
        return button;
    }

    private void Offer(Button button, bool isOffered, Sound? chime)
    {
        // Read before IsActive is overwritten: only a button going from hidden to shown punches
        // and chimes, and repeated updates stay quiet.
        var isNew = isOffered && !button.IsActive;
        button.IsActive = isOffered;
        if (isNew)
        {
            button.PunchScale(0.3f, 0.45f);
        }

        if (isNew && chime is not null)
        {
            AudioController.Current.PlaySFX(chime);
        }
    }

    private void BouncePots() => Array.ForEach(_bushPots, pot => pot.PunchScale(0.1f, 0.4f));

    private void MakeWateringFx()
    {
        GardenEffects.Water(this);
        _weedPlants.ForEach(plant => plant.PunchScale(0.15f, 0.8f));
    }

    private void TapPlantButton()
    {
        // Needs no tutorial check of its own, since Command has already put the button behind its
        // gate.
        PlayClick();
        Toggle();
    }

    private void Interact()
    {
        PlayClick();
        if (AwaitsGardener)
        {
            Tell(LocalizedMessages.EmployeeIsAlreadyPlanting.Text);
        }
        else if (TutorialController.Allows(InteractKeys.InteractPot))
        {
            Toggle();
        }
    }

    // A table stays chosen when another panel closes its own; a tap must then bring that back, not seem to do nothing.
    private void Toggle()
    {
        BouncePots();
        (IsChosen && Gui.IsPanelOnScreen(SettingsGui.SeedsOverviewAndPlant) ? (Action)Deselect : OpenPanel)();
    }

    private void OpenPanel()
    {
        var previous = Game.CurrentChoosenTable?.Get<CultivationTableController>();
        // False also when this table is still chosen but its panel was closed; that counts as a
        // fresh opening, with the punch and the tutorial check.
        var isSwitching = previous is not null && previous != this;
        previous?.ChangeOutlineState(false);
        Game.CurrentChoosenTable = null;
        Game.HideAllOutlines();
        (Game.CurrentChoosenTable, Game.TargetCultivationTable) = (this, TableId);
        // Has to follow the clearing above, which turns off this very table's outline when it was
        // already the chosen one.
        ChangeOutlineState(true);
        Gui.CloseAllOpenedPanelsExceptTarget(SettingsGui.BuildingIndoorPanel, isForceDestroy: isSwitching);
        Gui.ShowPanel(SettingsGui.SeedsOverviewAndPlant, isOpenWithPunchScale: !isSwitching);
        if (!isSwitching)
        {
            TutorialController.instance?.CheckTutorials(TutorialSteps.Tutor06);
        }
    }
}
