namespace Leafport.Engine;

/// <summary>A looping voice. It is as loud as the levels of all its buses multiplied.</summary>
public sealed class AudioSource(Sound? sound, params string[] buses)
{
    public Sound? Sound { get; set; } = sound;

    public bool IsPlaying { get; private set; }

    /// <param name="startShare">How far into the loop it begins, from 0 to 1.</param>
    public void Play(float startShare = 0)
    {
        Stop();
        if (Sound is not null)
        {
            IsPlaying = true;
            World.Current.Mixer.Start(Sound, buses, this, startShare);
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        World.Current.Mixer.Stop(this);
    }
}
