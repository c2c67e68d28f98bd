namespace Leafport.Engine;

/// <summary>An instrument: a few sine partials and a band of noise under one envelope. Times are in seconds.</summary>
public sealed class Patch
{
    /// <summary>Each is [multiple of the pitch, level, decay time]; a decay of 0 holds.</summary>
    public float[][] Partials { get; init; } = [];

    /// <summary>[level, decay time, lowest Hz, highest Hz], or nothing.</summary>
    public float[] Noise { get; init; } = [];

    public float Attack { get; init; } = 0.004f;

    /// <summary>How long it takes to die away once the note has ended.</summary>
    public float Release { get; init; } = 0.15f;

    /// <summary>Semitones from the pitch at which the note starts; it glides home in about <see cref="BendTime"/>.</summary>
    public float Bend { get; init; }

    public float BendTime { get; init; } = 0.05f;

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>One note of this instrument, release included.</summary>
    internal float[] Play(float frequency, float seconds, Random random)
    {
        const float Tick = 1f / Synthesiser.SampleRate;
        const float VibratoHz = 5.2f;
        var samples = new float[(int)((seconds + Release) / Tick)];
        var (phase, low, lower, rumble) = (0.0, 0f, 0f, 0f);
        var audible = Partials.Where(partial => partial[0] * frequency < Synthesiser.SampleRate * 0.45f).ToArray();
        for (var i = 0; i < samples.Length; i++)
        {
            var (time, value) = (i * Tick, 0f);
            var semitones = Bend * MathF.Exp(-time / BendTime) + Vibrato * Math.Min(1, 3 * time) * MathF.Sin(MathF.Tau * VibratoHz * time);
            phase += Math.Tau * frequency * MathF.Pow(2, semitones / 12) * Tick;
            foreach (var partial in audible)
            {
                value += partial[1] * Decay(time, partial[2]) * (float)Math.Sin(phase * partial[0]);
            }

            if (Noise is [var level, var decay, var lowest, var highest])
            {
                low += (2 * random.NextSingle() - 1 - low) * Smoothing(highest);
                lower += (low - lower) * Smoothing(highest);
                rumble += (lower - rumble) * Smoothing(lowest);
                value += level * Decay(time, decay) * (lower - rumble);
            }

            var fade = 1 - Math.Clamp((time - seconds) / Release, 0, 1);
            samples[i] = value * Ease.InOutSine(Math.Min(1, time / Attack)) * fade * fade;
        }

        return samples;

        static float Decay(float time, float decay) => decay > 0 ? MathF.Exp(-time / decay) : 1;

        static float Smoothing(float hertz) => 1 - MathF.Exp(-MathF.Tau * hertz * Tick);
    }
}
