namespace Lamplight.Tests;

public sealed class NoDeviceTests : IDisposable
{
    public void Dispose() => Application.Reset();

    [Fact]
    public void Without_a_sound_device_the_game_runs_silently_and_sounds_still_take_their_time()
    {
        Application.Reset();
        var host = new DeviceLessHost();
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

    private sealed class DeviceLessHost : Host
    {
        private double now;

        public override double Now => now;

        public override string DataFolder => Path.GetTempPath();

        public override HostPlatform Platform => HostPlatform.Linux;

        public override string? SystemLanguage => null;

        public override NullGraphicsDevice Graphics { get; } = new();

        public override HeadlessInput Input { get; } = new();

        public override bool PollEvents() => true;

        public void Frame()
        {
            now += HeadlessHost.FrameSeconds;
            Application.RunFrame();
        }
    }
}
