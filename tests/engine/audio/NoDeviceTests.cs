/*
 * Runs the application on a plain SoundHost and checks that a sound of 0.25 s still takes its
 * time: it is playing after ten frames and has ended after twenty.
 */
namespace Lamplight.Tests;

public sealed class NoDeviceTests : IDisposable
{
    public void Dispose() => Application.Reset();

    [Fact]
    public void Without_a_sound_device_the_game_runs_silently_and_sounds_still_take_their_time()
    {
        Application.Reset();
        var host = new SoundHost();
        Application.Start(host);
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Signals.Sine(440f, 0.25f);
        source.Play();
        for (var frame = 0; frame < 10; frame++)
            host.Frame();
        Assert.True(source.IsPlaying);
        for (var frame = 0; frame < 10; frame++)
            host.Frame();
        Assert.False(source.IsPlaying);
    }
}
