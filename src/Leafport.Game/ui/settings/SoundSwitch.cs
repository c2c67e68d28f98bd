/*
 * Turns one audio type on or off and shows which of the two holds. Each button writes 1 or 0 to
 * the audio controller and activates the matching snapshot; ShowState then reads the state back,
 * so the switch keeps no copy of it. A type other than Music uses the effects snapshots.
 */
using static Leafport.Game.Ui.AudioController;

namespace Leafport.Game.Ui;

/// <summary>The on and off buttons of music or of effects.</summary>
public sealed class SoundSwitch : Flow
{
    private readonly AudioTypes _type;
    private readonly KitButton _onButton;
    private readonly KitButton _offButton;

    public SoundSwitch(AudioTypes type) : base(Axes.X)
    {
        (Name, Gap, _type) = (type.ToString(), 10, type);
        (_onButton, _offButton) = (Add(Button("Settings/On").Small()), Add(Button("Settings/Off").Small()));
        _onButton.Clicked += SwitchOn;
        _offButton.OnClick(SwitchOff);
        ShowState();
    }

    private static AudioController Audio => AudioController.Current;

    // A snapshot applies only while its type is on, hence the opposite orders.
    private void SwitchOn()
    {
        Audio.ChangeAudioTypeState(_type, 1);
        Audio.ActivateSnapshot(_type, _type == AudioTypes.Music ? Audio.OnMusic : Audio.OnSfx);
        PlayClick();
        ShowState();
    }

    private void SwitchOff()
    {
        Audio.ActivateSnapshot(_type, _type == AudioTypes.Music ? Audio.OffMusic : Audio.OffSfx);
        Audio.ChangeAudioTypeState(_type, 0);
        ShowState();
    }

    private void ShowState()
    {
        // Read from the controller, so the constructor and both handlers can share this; a value
        // other than 1 shows as off.
        var isOn = Audio.GetAudioTypeState(_type) == 1;
        (_onButton.Accent, _offButton.Accent) = isOn ? (Accent.Green, Accent.Gray) : (Accent.Gray, Accent.Red);
        (_onButton.IsChosen, _offButton.IsChosen) = (isOn, !isOn);
    }
}
