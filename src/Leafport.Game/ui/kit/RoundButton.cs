namespace Leafport.Game.Ui;

/// <summary>
/// A round button with a picture on its disc. One that cannot be pressed is a pale disc with its picture pressed into it, as a
/// captioned button is a pale plate, so that it never passes for a grey disc that can.
/// </summary>
public sealed class RoundButton : SquashButton
{
    // As faint as a pressed-in caption's slate is on the pale plate.
    private const float PressedInAlpha = 0.45f;

    private static readonly Sprite PaleDisc = new Sprite("kit/round-button").With("main", "snow");

    private readonly Widget _picture;
    private Sprite? _disc;

    public RoundButton(string name, Widget picture) : base(name) => _picture = Add(picture);

    public override bool IsInteractable
    {
        get => base.IsInteractable;
        set
        {
            if (value != base.IsInteractable)
            {
                // Its disc may have been given another colour meanwhile, which it keeps.
                (_disc, Background) = value ? (null, Background == PaleDisc ? _disc : Background) : (Background, PaleDisc);
                _picture.Alpha = value ? 1 : PressedInAlpha;
            }

            base.IsInteractable = value;
        }
    }
}
