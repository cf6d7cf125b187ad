namespace Lamplight.Tests;

/// <summary>A host whose frames the test steps, with the sound output it is given, or none as with no device.</summary>
internal sealed class SoundHost(ISoundOutput? output = null) : Host
{
    private double now;

    public override double Now => now;

    public override string DataFolder => Path.GetTempPath();

    public override HostPlatform Platform => HostPlatform.Linux;

    public override string? SystemLanguage => null;

    public override ISoundOutput? SoundOutput => output;

    public override NullGraphicsDevice Graphics { get; } = new();

    public override HeadlessInput Input { get; } = new();

    public override bool PollEvents() => true;

    public void Frame()
    {
        now += HeadlessHost.FrameSeconds;
        Application.RunFrame();
    }
}
