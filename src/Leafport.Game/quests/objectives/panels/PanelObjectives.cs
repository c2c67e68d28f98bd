/*
 * Builds one ObjectiveView for each slot when the panel is built, then on each refresh lets those
 * same cards read their slots again.
 */
namespace Leafport.Game.Quests;

/// <summary>The three objectives side by side.</summary>
public sealed class PanelObjectives : Panel
{
    private readonly List<ObjectiveView> _createdObjectives = [];
    private Flow _holder = null!;
    private Widget _hint = null!;

    public void CreateObjectives()
    {
        // The list is emptied along with the holder, or UpdateView would call Init on destroyed
        // cards.
        _holder.DestroyChildren();
        _createdObjectives.Clear();
        for (var slot = 0; slot < SettingsObjectives.SlotCount; slot++)
        {
            _createdObjectives.Add(_holder.Add(new ObjectiveView(slot)));
        }

        LineUp(_createdObjectives.Select(card => card.Description));
    }

    public void UpdateView()
    {
        _createdObjectives.ForEach(card => card.Init());
        // Init may have put in a text of another length, so the descriptions are lined up again
        // after all the cards have been read.
        LineUp(_createdObjectives.Select(card => card.Description));
    }

    public void Close()
    {
        GameController.Current.ActivateSpecialEvent();
        Dismiss();
    }

    protected override Widget Build() => Dialog("Objectives/Title", out var close,
        Row().Spaced(30).As(out _holder),
        Caption("Objectives/Hint").Wide(1200).As(out _hint)).InAccent(Accent.Orange).Set(_ => close.OnClick(Close));

    protected override void OnBuilt()
    {
        _hint.IsActive = !StaticVariables.IsFeaturesDisabled();
        CreateObjectives();
        this.RefreshingOnSave(UpdateView);
    }
}
