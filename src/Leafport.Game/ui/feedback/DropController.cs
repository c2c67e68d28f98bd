/*
 * Shows a gain as a bubble that takes one of two courses, chosen by the caller right after
 * construction. Rise floats it up with its amount and then destroys it. Init lets it settle and
 * wait until a tap or a timer calls MoveToEndPoint, which flies it to its target, where
 * UpdateValues destroys it and refreshes the grow house.
 */
namespace Leafport.Game.Ui;

/// <summary>A bubble that shows what something yielded: it either rises with its amount, or waits to be collected.</summary>
public sealed class DropController : Button
{
    private const float IconSize = 96;
    private const float Step = 100;
    private const float SettleSeconds = 0.6f;
    private const float AutoCollectSeconds = 3;
    private const float FlightSeconds = 1;
    private const int FirstLabSeeds = 2;

    private readonly Flow _content;
    private DropFlight? _flight;
    private bool _isRising;

    public DropController(Sprite? icon, float scaleMultiply) : base("Drop")
    {
        (IsFloating, IgnoresInput) = (true, true);
        _content = Add(Row(icon is null ? null : Icon(icon, IconSize * scaleMultiply)).Spaced(4));
        Clicked += () =>
        {
            PlaySound(audio => audio.BonusClickClip);
            MoveToEndPoint();
        };
    }

    /// <summary>While it rises with its amount, the strip of the screen that it passes through on the way.</summary>
    public Rect? RiseBand => _isRising && ScreenBounds is var shown ? shown with { Height = shown.Height + Step } : null;

    public DropController Rise(Vector2 start, int numberToView)
    {
        _content.Add(Title().Showing($"+{numberToView}"));
        return RiseFrom(start);
    }

    /// <summary>Rises from another place instead; it waits a moment before it moves, so a move at once is not seen.</summary>
    public DropController RiseFrom(Vector2 start)
    {
        _isRising = true;
        // An earlier rise may still be running, and its tweens would pull against the new path.
        KillTweens();
        ScreenPosition = start;
        this.TweenScreenPosition(start + new Vector2(0, Step), FlightSeconds).SetDelay(0.3f).OnComplete(Destroy);
        // The move waits 0.3 s and ends at 1.3 s; this fade runs from 1 s to 1.3 s, so the bubble
        // has vanished by the time it is destroyed.
        this.TweenAlpha(0, 0.3f).SetDelay(FlightSeconds);
        return this;
    }

    public void Init(Vector2 start, DropFlight flight)
    {
        (_flight, IgnoresInput) = (flight, !flight.IsTappable);
        this.Padded(12).Add(Icon("kit/glow", Size.X * 1.5f).Straddling(Anchors.Center)).SendToBack();
        if (flight.IsLab)
        {
            Add(Icon(SettingsGui.LabBottle).At(Anchors.BottomRight));
        }

        ScreenPosition = start;
        // Screen points count from the middle, so on a screen 1000 wide a bubble 100 wide may
        // settle between -450 and 450, wholly in view.
        var reach = World.Current.Screen.Size / 2 - Size / 2;
        this.TweenScreenPosition(Vector2.Clamp(start + flight.Offset - new Vector2(0, Step), -reach, reach), SettleSeconds)
            .SetEase(Ease.OutBack);
        After(AutoCollectSeconds, MoveToEndPoint);
    }

    public void MoveToEndPoint()
    {
        // Null for a bubble that only rises, and after the first collection, so whichever of tap
        // and timer comes second does nothing.
        if (_flight is not { } flight)
        {
            return;
        }

        (_flight, IgnoresInput) = (null, true);
        if (flight.IsLab)
        {
            IntroduceLaboratory();
        }

        // A tap within the first 0.6 s finds the settling tween still running, and it would
        // compete with the flight.
        KillTweens();
        this.TweenScreenPosition(flight.End, FlightSeconds).SetEase(Ease.InOutQuad).OnComplete(() => UpdateValues(flight));
        DropViewController.Current.CreateDropViewNumericUiHud(this, flight.Value);
        GameController.Current.ActivateSpecialEvent();
    }

    /// <summary>
    /// Acts only while a laboratory is defined and not yet bought. Unlike the rest of the bubble's
    /// work this changes storage, adding 2 to "LabSeedType01", and the storage button is updated
    /// after that.
    /// </summary>
    private static void IntroduceLaboratory()
    {
        if (SettingsBuildings.Current.FindOfType(BuildingType.Laboratory) is { } laboratory
            && !SettingsBuildings.Current.IsBuildingWasBuyed(laboratory.BuildingId))
        {
            GuiController.Current.Open(SettingsGui.PanelComicTutor).Init(0, ComicTutorialTypes.LabBreedingComicTutor);
            ScenariosController.instance?.ActivateScenario(ScenarioId.Scenario017);
            SettingsStorageAndWarehouse.Current.ChangePlayerStorageItemsCount($"Lab{SeedType.SeedType01}", FirstLabSeeds);
            GuiController.Current.OpenGlobalStorageButtonView.UpdateView();
        }
    }

    private void UpdateValues(DropFlight flight)
    {
        Destroy();
        flight.House.Alive()?.GenerateBottles(true);
        if (flight.IsMoveToShelf)
        {
            PlaySound(audio => audio.DrunkPotion2Clip);
        }
    }
}
