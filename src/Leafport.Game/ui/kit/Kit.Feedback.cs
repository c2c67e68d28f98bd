namespace Leafport.Game.Ui;

// Rules may call these too: without a city on screen there is simply no toast.
public static partial class Kit
{
    /// <summary>Turns an action down: the negative sound and a blue toast that says why.</summary>
    public static void Refuse(Term reason) => Refuse(reason.Text);

    /// <inheritdoc cref="Refuse(Term)"/>
    public static void Refuse(string text)
    {
        PlaySound(audio => audio.NegativeActionClip);
        Tell(text);
    }

    /// <summary>
    /// Turns an action down for want of what the store sells more of: in the build without the store nothing offers the rest, so
    /// a toast says what is short; otherwise the negative sound, and <paramref name="offerMore"/> shows where to get it.
    /// </summary>
    public static void RefuseShort(Term whatIsShort, Action offerMore)
    {
        if (StaticVariables.IsFeaturesDisabled())
        {
            Refuse(whatIsShort);
            return;
        }

        PlaySound(audio => audio.NegativeActionClip);
        offerMore();
    }

    /// <summary>Turns down what <paramref name="subject"/> offers, with a toast that keeps clear of it.</summary>
    public static void Refuse(Term reason, Widget subject)
    {
        PlaySound(audio => audio.NegativeActionClip);
        DropViewController.instance?.CreateCenterScreenPopUpText(reason.Text, isBlueBg: true, isGreenBg: false, subject);
    }

    public static void RefuseUntilLevel(int level) => Refuse(LocalizedMessages.AvailableAtLevel.WithLevel(level));

    /// <summary>A blue toast, with no sound.</summary>
    public static void Tell(string text) => DropViewController.instance?.CreateCenterScreenPopUpText(text, true, false);

    /// <summary>A green toast, with no sound.</summary>
    public static void Cheer(string text) => DropViewController.instance?.CreateCenterScreenPopUpText(text, false, true);
}
