using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Leafport.Desktop;

/// <summary>Feeds the mixer's output to the default sound device, from a thread of its own. No device means silence.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockSamples = 256;
    private const int QueuedBytes = 6 * BlockSamples * sizeof(float);
    private const int FeedMilliseconds = 8;

    private readonly Mixer _mixer;
    private readonly SDL_AudioStream* _stream;
    private readonly Thread? _feeder;
    private readonly ManualResetEventSlim _audible = new(initialState: true);
    private volatile bool _isClosing;

    public SoundDevice(Mixer mixer)
    {
        _mixer = mixer;
        QuietenAlsa();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Synthesiser.SampleRate };
        _stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (_stream is null)
        {
            Log.Info($"No sound: {SDL_GetError()}");
            return;
        }

        mixer.HasDevice = true;
        SetPaused(false);
        _feeder = new Thread(Feed) { IsBackground = true, Name = "Sound" };
        _feeder.Start();
    }

    public void SetPaused(bool isPaused)
    {
        if (_stream is not null)
        {
            _ = isPaused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
            (isPaused ? (Action)_audible.Reset : _audible.Set)();
        }
    }

    public void Dispose()
    {
        _isClosing = true;
        _audible.Set();
        _feeder?.Join();
        SDL_DestroyAudioStream(_stream);
        _audible.Dispose();
    }

    /// <summary>
    /// Without a sound card, ALSA prints a screenful of errors to the console while SDL looks for a device. The one line that
    /// matters goes to the log, so its own printing is switched off. SDL loads the same library, so the setting reaches it.
    /// </summary>
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            _ = ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreAlsaError);
        }
    }

    // ALSA passes the file, line, function, error and a format with its arguments, none of which are read here.
    [UnmanagedCallersOnly]
    private static void IgnoreAlsaError()
    {
    }

    private void Feed()
    {
        var block = stackalloc float[BlockSamples];
        while (!_isClosing)
        {
            while (SDL_GetAudioStreamQueued(_stream) is >= 0 and < QueuedBytes)
            {
                _mixer.Render(new Span<float>(block, BlockSamples));
                SDL_PutAudioStreamData(_stream, (nint)block, BlockSamples * sizeof(float));
            }

            Thread.Sleep(FeedMilliseconds);
            _audible.Wait();
        }
    }
}
