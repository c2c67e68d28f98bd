/*
 * Sums the playing clips into mono buffers, each scaled by the levels of its named buses. Start
 * adds a voice and Stop only marks one; Render, on the device's thread, moves the bus levels, lets
 * each voice add its samples and then drops those that have ended. These methods and TransitionTo
 * take one lock around the voices and buses they share.
 */
namespace Leafport.Engine;

/// <summary>Mixes what is playing for a sound device, which pulls from its own thread. With no device it is simply silent.</summary>
public sealed class Mixer(SoundBank bank)
{
    private const int MostVoices = 32;
    private const float ShortestFadeSeconds = 0.02f;
    /// <summary>
    /// The most a voice's gain may change per sample, so that a full swing takes the shortest fade
    /// and does not click.
    /// </summary>
    private const float DeclickStep = 1 / (ShortestFadeSeconds * Synthesiser.SampleRate);

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private readonly Dictionary<string, Bus> _buses = [];

    /// <summary>Raised on the main thread for every sound that starts.</summary>
    public event Action<Sound>? Started;

    public bool HasDevice { get; set; }

    public void PlayOneShot(Sound sound, params string[] buses) => Start(sound, buses, null, 0);

    /// <summary>The level that a bus has or is fading to.</summary>
    public float LevelOf(string bus) => _buses.GetValueOrDefault(bus)?.Target ?? 1;

    public void TransitionTo(MixerSnapshot snapshot, float seconds)
    {
        lock (_lock)
        {
            foreach (var (name, level) in snapshot.Levels)
            {
                // The step is sized for a full swing from 0 to 1, so a smaller change ends sooner:
                // from 1 to 0.5 with 2 seconds given takes 1 second. The shortest fade keeps the
                // divisor above zero.
                var bus = BusNamed(name);
                (bus.Target, bus.Step) = (level, 1 / (Math.Max(seconds, ShortestFadeSeconds) * Synthesiser.SampleRate));
                bus.Level = seconds > 0 ? bus.Level : level;
            }
        }
    }

    /// <summary>Fills the buffer with the next mono samples, which never leave -1 to 1.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            foreach (var bus in _buses.Values)
            {
                // Moves once per buffer, clamped so as not to overshoot the target; each voice
                // smooths the resulting stairs sample by sample.
                bus.Level += Math.Clamp(bus.Target - bus.Level, -bus.Step * output.Length, bus.Step * output.Length);
            }

            foreach (var voice in _voices)
            {
                voice.MixInto(output);
            }

            _voices.RemoveAll(static voice => voice.HasEnded);
        }

        foreach (ref var sample in output)
        {
            // Squeezes loud sums and hardly touches quiet ones: 0.1 stays about 0.1, while 2
            // becomes about 0.96.
            sample = MathF.Tanh(sample);
        }
    }

    internal void Start(Sound sound, string[] buses, AudioSource? loop, float startShare)
    {
        // Raised outside the lock, so that a listener does not hold up the device's thread, and
        // even when no voice is then added.
        Started?.Invoke(sound);
        lock (_lock)
        {
            // Loops count towards the limit but are not refused by it, since a refused loop would
            // stay silent while its source says it plays.
            if (HasDevice && (loop is not null || _voices.Count < MostVoices))
            {
                _voices.Add(new Voice(bank.Get(sound), [.. buses.Select(BusNamed)], loop, startShare));
            }
        }
    }

    internal void Stop(AudioSource loop)
    {
        lock (_lock)
        {
            _voices.ForEach(voice => voice.IsStopping |= voice.Loop == loop);
        }
    }

    /// <summary>
    /// Call it with the lock held. Voices keep the Bus itself, so an entry must be changed in
    /// place, not replaced, for later fades to reach them.
    /// </summary>
    private Bus BusNamed(string name) => _buses.TryGetValue(name, out var bus) ? bus : _buses[name] = new Bus();

    private sealed class Bus
    {
        public float Level = 1;
        public float Target = 1;
        public float Step;
    }

    private sealed class Voice(Task<short[]> clip, Bus[] buses, AudioSource? loop, float startShare)
    {
        /// <summary>
        /// Negative until the clip is ready and the first samples are mixed.
        /// </summary>
        private int _position = -1;
        private float _gain;

        public AudioSource? Loop => loop;

        public bool IsStopping { get; set; }

        public bool HasEnded { get; private set; }

        public void MixInto(Span<float> output)
        {
            // Rendering does not wait for a clip: the voice stays silent until it is ready, and
            // ends if it is stopped first or the clip fails.
            if (!clip.IsCompletedSuccessfully)
            {
                HasEnded = IsStopping || clip.IsCompleted;
                return;
            }

            var (samples, wanted) = (clip.Result, IsStopping ? 0f : 1f);
            foreach (var bus in buses)
            {
                wanted *= bus.Level;
            }

            // The remainder wraps a share of 1 back to the start. A loop may begin in mid-wave, so
            // it fades in from 0, while a one-shot keeps its attack.
            if (_position < 0)
            {
                (_position, _gain) = ((int)(startShare * samples.Length) % samples.Length, loop is null ? wanted : 0);
            }

            for (var i = 0; i < output.Length && _position < samples.Length; i++)
            {
                _gain += Math.Clamp(wanted - _gain, -DeclickStep, DeclickStep);
                output[i] += _gain * samples[_position++] / short.MaxValue;
                _position = loop is not null && _position == samples.Length ? 0 : _position;
            }

            // A loop wraps before it reaches the length, so only a one-shot ends by position. A
            // stopped voice lasts until its gain has faded to exactly 0, which the clamped last
            // step reaches.
            HasEnded = _position == samples.Length || (IsStopping && _gain == 0);
        }
    }
}
