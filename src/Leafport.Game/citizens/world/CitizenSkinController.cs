/*
 * Keeps a figure's skin, its looping animation, a one-shot played over that loop and the item in
 * its hand in step with each other. PlayAnimation changes the loop and PlayAdditionalAnimation the
 * one-shot; both cancel the timer that leads to the next entry of a list, so whatever is played
 * from outside ends the list. Each change of skin, loop or one-shot finishes with UpdateHandItem,
 * which shows the held item while the hands are free. Joy animations run as a routine that halts
 * the citizen and sets them walking again afterwards.
 */
namespace Leafport.Game.Citizens;

/// <summary>Dresses and animates a citizen on the map.</summary>
public sealed class CitizenSkinController : Component
{
    public const string HandSlot = "item";

    private const float JoySeconds = 5.5f;
    private const float ListedIdleSeconds = 10;

    private readonly CitizenController _citizen;
    private IReadOnlyList<CitizenAnimationNames> _listOfAnimations = [];
    private int _currentListOfAnimationsId;
    /// <summary>
    /// Made once and kept, so that going round the list doesn't create a new delegate at each step.
    /// </summary>
    private Action? _playListOfAnimations;

    public CitizenSkinController(CitizenController citizen, Skeleton skeleton)
    {
        (_citizen, Skeleton) = (citizen, skeleton);
        // Clears the finished one-shot, which also gives the hand its item back.
        skeleton.Completed += _ => StopAdditionAnimation();
        // A random share of the idle's length goes in with the loop, so that citizens made
        // together don't all move in step.
        skeleton.Loop((Enum.GetName(CurrentAnimation) ?? CurrentAnimation.ToString()), Rng.Looks.Value * skeleton.DurationOf((Enum.GetName(CurrentAnimation) ?? CurrentAnimation.ToString())));
    }

    public Skeleton Skeleton { get; }

    public CitizenAnimationNames CurrentAnimation { get; private set; } = CitizenAnimationNames.idle;

    /// <summary>
    /// The two names form one pattern, so the one-shot test applies to both: idle with a one-shot
    /// running is not free, walk without one is.
    /// </summary>
    private bool HasFreeHands =>
        CurrentAnimation is CitizenAnimationNames.idle or CitizenAnimationNames.walk && Skeleton.OneShotName is null;

    /// <summary>Dresses the figure anew from the save.</summary>
    public void ApplySkin(CitizenId citizenId)
    {
        Skeleton.Skin = CitizensController.GetSkin(citizenId);
        UpdateHandItem();
    }

    /// <summary>Shows the worn or held item of the saved record.</summary>
    public void ChangeEquipedLook(ItemTypes type, bool isHideCloth = false)
    {
        if (!isHideCloth)
        {
            // Despite its name this dresses the whole figure from the saved record, so it shows an
            // item just put on as well as dropping one taken off.
            RemoveEquipedView(type);
        }
    }

    /// <summary>Shows an outfit that the citizen does not own, until they are next dressed.</summary>
    public void ChangeEquipedLook(ItemIds outfit)
    {
        Skeleton.Skin = CitizensController.GetSkin(_citizen.CurrentCitizenId, outfit);
        UpdateHandItem();
    }

    /// <summary>Call it once the item is off the saved record, or the outfit has been hidden.</summary>
    public void RemoveEquipedView(ItemTypes type)
    {
        if (type is ItemTypes.CitizenWear or ItemTypes.CitizenEquip)
        {
            ApplySkin(_citizen.CurrentCitizenId);
        }
        else
        {
            Log.Warning("can't find item type to remove");
        }
    }

    /// <summary>A figure looks left unless flipped.</summary>
    public void UpdateLookView(bool isFlipX) => Skeleton.IsFlipped = isFlipX;

    public void PlayAnimation(CitizenAnimationNames animation, bool isForce = false)
    {
        // Leaves before the timer is cancelled: asking for idle while idle lets a running list go
        // on, unless forced.
        if (!isForce && animation == CurrentAnimation)
        {
            return;
        }

        CancelTimer(nameof(PlayListOfAnimations));
        // Idle and walk leave a one-shot running, so a pastime begun while standing carries on
        // when the citizen sets off.
        if (animation is not (CitizenAnimationNames.idle or CitizenAnimationNames.walk))
        {
            Skeleton.StopOneShot();
        }

        CurrentAnimation = animation;
        Skeleton.Loop(Enum.GetName(animation) ?? animation.ToString());
        UpdateHandItem();
    }

    /// <summary>Plays it once, over the current animation.</summary>
    public void PlayAdditionalAnimation(CitizenAnimationNames animation)
    {
        CancelTimer(nameof(PlayListOfAnimations));
        Skeleton.PlayOnce(Enum.GetName(animation) ?? animation.ToString());
        UpdateHandItem();
    }

    public void StopAdditionAnimation()
    {
        Skeleton.StopOneShot();
        UpdateHandItem();
    }

    /// <summary>Goes round the list from a random entry, until another animation is played.</summary>
    public void SetupListOfAnimations(IReadOnlyList<CitizenAnimationNames> animations)
    {
        (_listOfAnimations, _currentListOfAnimationsId) = (animations, Rng.Looks.Range(0, animations.Count));
        // Forced, because a figure already idle would otherwise return early and keep the former
        // list's timer.
        PlayAnimation(CitizenAnimationNames.idle, isForce: true);
        // An empty list has no entry to read, and the step to the next one would divide by zero.
        if (animations.Count > 0)
        {
            PlayListOfAnimations();
        }
    }

    public void PlayJoyAnimation(CitizenAnimationNames animation)
    {
        if (SettingsCitizens.Current.AllJoyAnimations.Contains(animation))
        {
            // Otherwise the earlier routine would wake in the middle of the new joy and set the
            // citizen walking.
            StopRoutine(nameof(WaitJoyAnimation));
            StartRoutine(WaitJoyAnimation(animation));
        }
    }

    private IEnumerator<Wait> WaitJoyAnimation(CitizenAnimationNames animation)
    {
        // Comes before the joy animation because it plays idle itself.
        _citizen.StopMoving();
        _citizen.StopAnimationWithoutWorking();
        PlayAnimation(animation);
        yield return Wait.Seconds(JoySeconds);

        // Whoever was put to work meanwhile has been given other things to do.
        if (CurrentAnimation == animation)
        {
            PlayAnimation(CitizenAnimationNames.idle);
            _citizen.LaunchAnimationWithoutWorking();
        }

        // Runs even if the animation has changed, but StartMoving does nothing while the mover may
        // not search, as after going indoors.
        _citizen.StartMoving();
    }

    private void PlayListOfAnimations()
    {
        var animation = _listOfAnimations[_currentListOfAnimationsId];
        // Wraps round: in a list of three, entry 2 is followed by (2 + 1) % 3 = 0.
        _currentListOfAnimationsId = (_currentListOfAnimationsId + 1) % _listOfAnimations.Count;
        if (animation == CitizenAnimationNames.idle)
        {
            StopAdditionAnimation();
            After(ListedIdleSeconds, _playListOfAnimations ??= PlayListOfAnimations, nameof(PlayListOfAnimations));
        }
        else
        {
            PlayAdditionalAnimation(animation);
            // Set after the animation has been started, since PlayAdditionalAnimation cancels the
            // timer of this very name.
            After(Skeleton.DurationOf(Enum.GetName(animation) ?? animation.ToString()), _playListOfAnimations ??= PlayListOfAnimations,
                nameof(PlayListOfAnimations));
        }
    }

    private void UpdateHandItem()
    {
        if (HasFreeHands)
        {
            Skeleton.ResetAttachment(HandSlot);
        }
        else
        {
            Skeleton.SetAttachment(HandSlot, null);
        }
    }
}
