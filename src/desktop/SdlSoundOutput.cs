using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lamplight.Desktop;

/// <summary>
/// The sound device as an SDL audio stream of 48 kHz stereo floats. SDL's audio thread asks for sound as
/// the device needs it, and each time gets whole blocks from the renderer.
/// </summary>
public sealed unsafe class SdlSoundOutput : ISoundOutput
{
    public const int Rate = 48000;
    private const int Channels = 2;
    private const int BlockBytes = SoundRenderer.BlockSamples * sizeof(float);

    private readonly float[] block = new float[SoundRenderer.BlockSamples];
    private GCHandle self;
    private SDL_AudioStream* stream;
    private SoundRenderer? renderer;

    private SdlSoundOutput() => self = GCHandle.Alloc(this);

    public int SampleRate => Rate;

    /// <summary>The SDL driver in use, such as "pulseaudio", or "dummy" when there is no device.</summary>
    public string Driver { get; private set; } = "";

    /// <summary>
    /// Opens the default playback device. Without one, it opens SDL's dummy driver, which takes the sound
    /// and plays nothing, so the game runs silently. None only when SDL has no sound at all.
    /// </summary>
    public static SdlSoundOutput? Open()
    {
        var output = new SdlSoundOutput();
        if (output.TryOpen())
            return output;
        var reason = SDL_GetError();
        // Over the user's own choice of driver too, which is what named no device that works.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        if (output.TryOpen())
        {
            Log.Warning($"There is no sound device ({reason}); the game plays silently.");
            return output;
        }
        Log.Warning($"There is no sound at all ({SDL_GetError()}); the game plays silently.");
        output.self.Free();
        return null;
    }

    public void Start(SoundRenderer renderer)
    {
        Volatile.Write(ref this.renderer, renderer);
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Pump(double now) { }

    public void Stop()
    {
        if (stream is null)
            return;
        SDL_DestroyAudioStream(stream);
        stream = null;
        Volatile.Write(ref renderer, null);
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private bool TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Rate };
        delegate* unmanaged[Cdecl]<IntPtr, SDL_AudioStream*, int, int, void> fill = &Fill;
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, fill, GCHandle.ToIntPtr(self));
        if (stream is null)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return false;
        }
        Driver = SDL_GetCurrentAudioDriver() ?? "";
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(IntPtr userdata, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userdata).Target is SdlSoundOutput output)
            output.Feed(stream, neededBytes);
    }

    // Runs on SDL's audio thread: whole blocks until the device has what it asked for.
    private void Feed(SDL_AudioStream* into, int neededBytes)
    {
        var from = Volatile.Read(ref renderer);
        fixed (float* samples = block)
        {
            for (var bytes = 0; bytes < neededBytes; bytes += BlockBytes)
            {
                if (from is null)
                    Array.Clear(block);
                else
                    from.RenderBlock(block);
                SDL_PutAudioStreamData(into, (IntPtr)samples, BlockBytes);
            }
        }
    }
}
