namespace Leafport.Game.Citizens;

/// <summary>
/// A part that a citizen plays: a component on the citizen's node beside its <see cref="CitizenController"/>, which keeps
/// what every part shares, the body, the walk and the bubbles. A role moves the citizen with the controller's mover, and
/// takes the walk over from the passer-by with <see cref="CitizenController.ApplyAgent"/> while it steers by itself.
/// </summary>
public abstract class CitizenRole : Component
{
    private CitizenController? _citizen;

    /// <summary>The citizen who plays it.</summary>
    protected CitizenController Citizen => _citizen ??= Node.Get<CitizenController>()
        ?? throw new InvalidOperationException($"{GetType().Name} is on {Node.Name}, who is nobody.");

    /// <summary>A tap on the citizen, put to each role in turn before their card opens; true once this one has answered it.</summary>
    public virtual bool AnswerTap() => false;
}
