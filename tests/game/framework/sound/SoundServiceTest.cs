using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>
/// A test on the game's own sound part of the base system, from its template in the game's content: the
/// effects player, the music player with the game's mixer, and the bundle registry.
/// </summary>
public abstract class SoundServiceTest : SoundTest
{
    protected const int Rate = Signals.Rate;
    protected const int FrameSamples = Rate / 60;
    private static readonly TimeSpan WorkerTimeout = TimeSpan.FromSeconds(10);

    protected SoundServiceTest()
    {
        ContentTypes.Register(typeof(GameStart).Assembly);
        Assets.Open(TempContent.Game());
        var baseSystem = new SceneObject("BaseSystem");
        baseSystem.AddComponent<QuitScript>();
        baseSystem.AddComponent<FCScriptletController>();
        SceneObject.Instantiate(Assets.Load<Template>("templates/Sound")!);
        RunFrames(1);
    }

    protected static SEPlayer Effects => SEPlayer.Instance!;

    protected static SyncBGMPlayer Music => SyncBGMPlayer.Instance!;

    protected static AudioResourceList Bundles => AudioResourceList.Instance!;

    /// <summary>A piece of music of clips made in code, each stem at its own gain.</summary>
    protected static SyncBGMClip Piece(string name, params AudioClip[] stems)
    {
        var piece = new SyncBGMClip { name = name };
        foreach (var clip in stems)
            piece.clips.Add(new SyncBGMClip.SyncBGMLine { clip = clip });
        return piece;
    }

    /// <summary>Runs frames until the condition holds, waiting between them for the sound bundles' worker threads.</summary>
    protected void RunUntilLoaded(Func<bool> done, string waitingFor)
    {
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && limit.Elapsed < WorkerTimeout)
        {
            foreach (var bundle in AudioBundles.Loaded)
                bundle.Reading?.Wait(WorkerTimeout);
            RunFrames(1);
        }
        Assert.True(done(), $"Waited {WorkerTimeout.TotalSeconds} s for {waitingFor}.");
    }
}
