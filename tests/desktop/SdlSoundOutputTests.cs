/*
 * Checks the sound output through SDL drivers that need no sound hardware. One test plays a
 * looping sine through the engine and measures the samples in the file the disk driver writes; the
 * other names a driver that does not exist and runs a renderer on the output opened instead. Both
 * pick the driver by a hint, which has to be set before the output opens.
 */
using Lamplight.Desktop;
using SDL;
using static SDL.SDL3;

namespace Lamplight.Tests;

public sealed class SdlSoundOutputTests : IDisposable
{
    private static readonly TimeSpan DeviceTimeout = TimeSpan.FromSeconds(10);
    private readonly string file = Path.Combine(Path.GetTempPath(), $"lamplight-device-{Environment.ProcessId}.raw");

    public void Dispose()
    {
        Application.Reset();
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
        // Deleting a file that is not there does not throw, so the test that writes none can share
        // this cleanup.
        File.Delete(file);
    }

    [Fact]
    public void The_device_receives_the_mixers_samples_from_blocks_rendered_on_its_own_thread()
    {
        // SDL's disk driver is a device that writes what it receives to a file.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk"u8);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        var output = SdlSoundOutput.Open();
        Assert.NotNull(output);
        Assert.Equal("disk", output.Driver);
        var host = new SoundHost(output);
        Application.Reset();
        Application.Start(host);
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Signals.Sine(480f, 1f);
        source.Loop = true;
        source.Play();
        host.Frame();
        // The length is in bytes: 48000 of them hold 12000 floats.
        Assert.True(SpinWait.SpinUntil(() => new FileInfo(file).Length > 48000, DeviceTimeout), "The device received nothing.");
        Application.Shutdown();

        var bytes = File.ReadAllBytes(file);
        var received = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, received, 0, received.Length * sizeof(float));
        var crossings = Signals.RisingCrossings(received, 0, received.Length / 2);
        // The mean distance between rising crossings is one period: 100 frames for 480 cycles a
        // second means 48000 frames a second.
        Assert.Equal(100.0, (crossings[^1] - crossings[0]) / (crossings.Count - 1), 0.01);
        Assert.Equal(0.5f, Signals.Peak(received, received.Length / 4, received.Length / 2), 0.001f);
    }

    [Fact]
    public void Without_a_device_the_silent_driver_takes_its_place_and_still_keeps_time()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-device"u8);
        var output = SdlSoundOutput.Open();
        Assert.NotNull(output);
        Assert.Equal("dummy", output.Driver);
        var renderer = new SoundRenderer(output.SampleRate, new SoundCommandQueue(), new SoundStateExchange());
        output.Start(renderer);
        var pulled = SpinWait.SpinUntil(() => renderer.Clock >= 4 * SoundRenderer.BlockFrames, DeviceTimeout);
        // Stopped before the assertion, so that a failure does not leave the output running.
        output.Stop();
        Assert.True(pulled, "The silent driver asked for no sound.");
    }
}
