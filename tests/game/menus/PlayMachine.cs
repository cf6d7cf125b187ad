namespace Lamplight.Tests;

/// <summary>
/// What a run played by keys needs of the machine it plays on: the engine started on a host of its own over a
/// data folder, as a new process starts it, its frames, and keys put down and let go as the keyboard reports them.
/// </summary>
public interface IPlayMachine
{
    Host Start(string dataFolder, HostPlatform platform);

    void RunFrames(int count);

    void Key(Key key, bool down);
}

/// <summary>The headless host, on the seed every played test takes.</summary>
internal sealed class HeadlessPlayMachine : IPlayMachine
{
    private HeadlessHost host = null!;

    public HeadlessPlayMachine()
    {
    }

    /// <summary>On a headless host that a test has started already.</summary>
    public HeadlessPlayMachine(HeadlessHost host) => this.host = host;

    public Host Start(string dataFolder, HostPlatform platform)
    {
        host = new HeadlessHost(seed: 7, dataFolder: dataFolder, platform: platform);
        Application.Start(host);
        return host;
    }

    public void RunFrames(int count) => host.RunFrames(count);

    public void Key(Key key, bool down)
    {
        if (down)
            host.Input.Press(key);
        else
            host.Input.Release(key);
    }
}
