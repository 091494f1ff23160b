/*
 * Opens a stereo float stream on the default playback device and keeps it filled from a background
 * thread. The thread starts only once the stream exists, and moves blocks from the mixer until
 * Dispose raises the shared flag or a write fails.
 */
namespace Orvane.Desktop;

/// <summary>Feeds the mix to the sound device from a thread of its own. Without a device it does nothing.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int BlockSamples = 1024, QueuedBlocks = 5;

    readonly Mixer mixer;
    readonly SDL_AudioStream* stream;
    readonly Thread? feeder;
    volatile bool stopping;

    public Speaker(Mixer mixer)
    {
        this.mixer = mixer;
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0) : null;
        if (stream == null)
            return;
        SDL_ResumeAudioStreamDevice(stream);
        Audio.Preload("SFX");
        (feeder = new(Feed) { Name = "Speaker", IsBackground = true }).Start();
    }

    public void Dispose()
    {
        // The flag comes before the join, which would otherwise wait on a loop still running.
        stopping = true;
        feeder?.Join();
    }

    void Feed()
    {
        var block = stackalloc float[BlockSamples];
        while (!stopping)
        {
            // The queue is counted in bytes: five blocks of 1024 floats make 20480, and below that
            // another block is mixed at once.
            if (mixer.Paused || SDL_GetAudioStreamQueued(stream) >= QueuedBlocks * BlockSamples * sizeof(float))
            {
                Thread.Sleep(mixer.Paused ? 100 : 5);
                continue;
            }
            mixer.Read(new(block, BlockSamples));
            if (!SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float)))
                return;
        }
    }
}
