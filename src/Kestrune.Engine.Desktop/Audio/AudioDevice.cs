using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestrune.Engine.Desktop;

/// <summary>Feeds the default sound output from the software mixer, on the device's own thread.</summary>
public sealed unsafe class AudioDevice : EngineSystem
{
    private const int BlockFrames = 256;

    // The mixer's stream is stereo, its samples interleaved.
    private const int Channels = 2;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    private AudioDevice(SDL_AudioStream* stream, GCHandle mixer)
    {
        _stream = stream;
        _mixer = mixer;
    }

    public override SystemOrder Order => SystemOrder.Presentation;

    /// <summary>Gives the current world a voice. Without a device it says so, and the game runs silent.</summary>
    public static void Open()
    {
        var mixer = new SoftwareMixer();
        var handle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioClip.SampleRate };
        SDL_AudioStream* stream;
        using (AlsaMessages.HoldBack())
        {
            var output = SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK;
            stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
                ? SDL_OpenAudioDeviceStream(output, &format, &Feed, GCHandle.ToIntPtr(handle))
                : null;
            if (stream is null)
            {
                EngineLog.Info($"There is no audio device, so the game runs silent: {SDL_GetError()}");
                handle.Free();

                // Nothing plays without a device, so the subsystem is not kept.
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
                return;
            }
        }

        AudioSystem.Current.Output = mixer;
        World.Current.Add(new AudioDevice(stream, handle));
        SDL_ResumeAudioStreamDevice(stream);
    }

    protected internal override void Shutdown()
    {
        // This waits for a feed in progress, so the mixer's handle is safe to free after it.
        SDL_DestroyAudioStream(_stream);
        _mixer.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int blockBytes = BlockFrames * Channels * sizeof(float);
        var block = stackalloc float[BlockFrames * Channels];
        for (; bytesNeeded > 0; bytesNeeded -= blockBytes)
        {
            ((SoftwareMixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(block, BlockFrames * Channels));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
