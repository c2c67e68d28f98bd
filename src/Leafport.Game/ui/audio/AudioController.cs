namespace Leafport.Game.Ui;

/// <summary>Plays the music of the place in view and the effects, as far as the player's two switches allow.</summary>
public sealed partial class AudioController : Component, ISingleton
{
    private const string MusicBus = nameof(AudioTypes.Music);
    private const string SfxBus = nameof(AudioTypes.Sfx);
    private const float PlaceFadeSeconds = 0.8f;
    private const float SwitchFadeSeconds = 1;

    private readonly AudioSource _loopedSfxAudioSource = new(null, SfxBus);
    private readonly List<AudioSource> _fadingSources = [];
    private AudioSource? _audioSourceToStop;
    private (AudioSource Source, MixerSnapshot Snapshot)? _place;

    /// <summary>The member names are the switches' save keys.</summary>
    public enum AudioTypes
    {
        None,
        Music,
        Sfx,
    }

    private static Mixer Mixer => World.Current.Mixer;

    public void PlaySFX(Sound? targetClip)
    {
        if (targetClip is null)
        {
            Log.Warning("AudioClip is null");
        }
        else if (IsOn(AudioTypes.Sfx))
        {
            Mixer.PlayOneShot(targetClip, SfxBus);
        }
    }

    /// <summary>Effects never cut each other off, so a long one needs nothing special.</summary>
    public void PlayLongSFX(Sound? targetClip) => PlaySFX(targetClip);

    public void PlayDelayedSfx(Sound targetClip, float delayTime) => After(delayTime, () => PlaySFX(targetClip));

    public void PlayLoopedSfx(Sound targetClip)
    {
        if (IsOn(AudioTypes.Sfx))
        {
            _loopedSfxAudioSource.Sound = targetClip;
            _loopedSfxAudioSource.Play();
        }
    }

    public void StopLoopedSfx() => _loopedSfxAudioSource.Stop();

    /// <summary>The effect that repeats until it is stopped, if one does.</summary>
    public Sound? LoopedSfxPlaying => _loopedSfxAudioSource.IsPlaying ? _loopedSfxAudioSource.Sound : null;

    public void PlayMusic(AudioSource targetAudioSource, MixerSnapshot targetSnapshot)
    {
        _place = (targetAudioSource, targetSnapshot);
        if (!IsOn(AudioTypes.Music) || targetAudioSource == _audioSourceToStop)
        {
            return;
        }

        if (_audioSourceToStop is { } previous)
        {
            _fadingSources.Add(previous);
        }

        _audioSourceToStop = targetAudioSource;
        Mixer.TransitionTo(targetSnapshot, PlaceFadeSeconds);
        targetAudioSource.Play();
        CancelTimer(nameof(StopFadedSources));
        After(SwitchFadeSeconds, StopFadedSources);
    }

    public void PlayCityMusic()
    {
        var isEventCity = MiniLocationGameController.instance is not null;
        PlayMusic(isEventCity ? MiniLocationCityAudioSource : CityAudioSource, isEventCity ? InsideMiniLocationCity : InsideCity);
        PlayAmbience();
        ApplySavedSwitches();
    }

    public void PlayAmbience() => AmbienceAudioSource.Play(Rng.Looks.Value);

    public void StopAmbience() => AmbienceAudioSource.Stop();

    public int GetAudioTypeState(AudioTypes targetAudioType) =>
        SettingsPlayer.LoadGameKeyString(targetAudioType.ToString(), "1") == "0" ? 0 : 1;

    public void ChangeAudioTypeState(AudioTypes targetAudioType, int newState)
    {
        SettingsPlayer.SaveGameKeyString(targetAudioType.ToString(), newState.ToString(CultureInfo.InvariantCulture));
        if (targetAudioType == AudioTypes.Music && _place is var (source, snapshot))
        {
            PlayMusic(source, snapshot);
        }
    }

    /// <summary>Applies only while that type is on: so switch on and then activate, or activate and then switch off.</summary>
    public void ActivateSnapshot(AudioTypes targetAudioType, MixerSnapshot targetSnapshot)
    {
        if (IsOn(targetAudioType))
        {
            Mixer.TransitionTo(targetSnapshot, SwitchFadeSeconds);
        }
    }

    /// <summary>Brings the mixer in line with the saved switches, which a restore or a reset may have changed.</summary>
    private void ApplySavedSwitches()
    {
        Mixer.TransitionTo(IsOn(AudioTypes.Music) ? OnMusic : OffMusic, 0);
        Mixer.TransitionTo(IsOn(AudioTypes.Sfx) ? OnSfx : OffSfx, 0);
    }

    protected override void OnCreated() => Node.KeepAcrossScenes();

    protected override void OnFirstFrame()
    {
        PlayMusic(CultivationAudioSource, InsideCultivation);
        ApplySavedSwitches();
    }

    private bool IsOn(AudioTypes type) => GetAudioTypeState(type) != 0;

    private void StopFadedSources()
    {
        _fadingSources.FindAll(source => source != _audioSourceToStop).ForEach(source => source.Stop());
        _fadingSources.Clear();
    }
}
