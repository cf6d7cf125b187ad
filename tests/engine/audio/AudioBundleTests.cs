/*
 * Retrieves sound packs from a temporary folder and loads their clips. The constructor fills that
 * folder with one pack, bgm_school, and points AudioBundles at it. The work is done on a worker
 * thread and its result reaches the main thread in a later frame, so the tests go through
 * RunUntil, which alternates waiting for the worker with running frames.
 */
namespace Lamplight.Tests;

public sealed class AudioBundleTests : EngineTest
{
    /// <summary>
    /// Limits each single wait as well as the whole loop in RunUntil.
    /// </summary>
    private static readonly TimeSpan WorkerTimeout = TimeSpan.FromSeconds(10);
    private readonly string packs = Directory.CreateTempSubdirectory("lamplight-packs-").FullName;

    public AudioBundleTests()
    {
        AudioBundles.PackFolder = packs;
        var school = Directory.CreateDirectory(Path.Combine(packs, "bgm_school")).FullName;
        // Written before school_a, so the name order expected later cannot come from the order of
        // writing. The text file must yield neither a clip nor an error.
        File.WriteAllBytes(Path.Combine(school, "school_b.wav"), Signals.Wav(1, 1, 48000, 16, Signals.Pcm16(1, 2)));
        File.WriteAllBytes(Path.Combine(school, "school_a.wav"), Signals.Wav(3, 2, 44100, 32, Signals.Floats(0f, 0f)));
        File.WriteAllBytes(Path.Combine(school, "notes.txt"), "not a sound"u8.ToArray());
    }

    public override void Dispose()
    {
        // The base is disposed first, so the folder goes only after the engine's own teardown.
        base.Dispose();
        Directory.Delete(packs, recursive: true);
    }

    [Fact]
    public void A_pack_arrives_in_a_later_frame_and_its_clips_load_in_name_order_back_on_the_main_thread()
    {
        AssetPackRequest? request = null;
        IReadOnlyList<AudioClip>? clips = null;
        var resumedOnMain = false;
        // Runs on the caller's thread up to its first await, so the Retrieving status is checked
        // before another frame can complete the request.
        async Task Preload()
        {
            request = AudioBundles.Retrieve("BGM_School");
            Assert.Equal(AssetPackStatus.Retrieving, request.Status);
            while (!request.IsDone)
                await MainThread.NextFrame();
            Assert.Equal((AssetPackError.None, AssetPackStatus.Completed), (request.Error, request.Status));
            clips = await request.Bundle!.LoadClipsAsync();
            resumedOnMain = MainThread.IsMainThread;
        }
        RunFrames(1);
        var preload = Preload();
        // The task to wait for is looked up anew on each pass: the retrieval at first, then the
        // bundle's reading once there is a bundle.
        RunUntil(() => preload.IsCompleted, () => request?.Bundle?.Reading ?? request?.Retrieval, "the preload");

        // A failed check inside Preload does not throw here but is stored in its task, so it has
        // to be looked for.
        Assert.Null(preload.Exception);
        Assert.True(resumedOnMain);
        Assert.Equal(["school_a", "school_b"], clips!.Select(c => c.Name));
        var bundle = Assert.Single(AudioBundles.Loaded);
        Assert.Equal("bgm_school", bundle.Name);
        // Loading again hands back the same task instead of reading the files twice.
        Assert.Same(bundle.LoadClipsAsync(), bundle.LoadClipsAsync());
    }

    [Fact]
    public void A_pack_asked_for_again_is_the_same_bundle()
    {
        // The second request is made while the first is still under way, the third after the pack
        // has loaded and in other letter case. All must share one bundle, and one frame is enough
        // for the third.
        var first = AudioBundles.Retrieve("bgm_school");
        var second = AudioBundles.Retrieve("bgm_school");
        RunUntil(() => first.IsDone, () => first.Retrieval, "the first request");
        RunUntil(() => second.IsDone, () => second.Retrieval, "the second request");
        var third = AudioBundles.Retrieve("BGM_SCHOOL");
        RunFrames(1);
        Assert.Same(first.Bundle, second.Bundle);
        Assert.Same(first.Bundle, third.Bundle);
        Assert.Single(AudioBundles.Loaded);
    }

    /// <summary>
    /// A name with a path in it is refused as a name, not looked up and reported as missing.
    /// </summary>
    [Theory]
    [InlineData("bgm_station", AssetPackError.NotFound)]
    [InlineData("../bgm_school", AssetPackError.InvalidName)]
    [InlineData("", AssetPackError.InvalidName)]
    public void A_pack_that_cannot_be_had_ends_with_an_error_and_no_bundle(string name, AssetPackError error)
    {
        var request = AudioBundles.Retrieve(name);
        RunUntil(() => request.IsDone, () => request.Retrieval, "the request");
        Assert.Equal((error, AssetPackStatus.Failed), (request.Error, request.Status));
        Assert.Null(request.Bundle);
        Assert.Empty(AudioBundles.Loaded);
    }

    [Fact]
    public async Task A_damaged_clip_in_a_pack_is_an_error_that_names_its_file_and_the_others_load()
    {
        var damaged = Path.Combine(packs, "bgm_school", "school_c.wav");
        // Only the first four bytes of a WAV file, so it starts correctly and then has nothing to
        // read.
        File.WriteAllBytes(damaged, "RIFF"u8.ToArray());
        ExpectError(damaged + ": not a WAV file");
        var request = AudioBundles.Retrieve("bgm_school");
        RunUntil(() => request.IsDone, () => request.Retrieval, "the request");
        var loading = request.Bundle!.LoadClipsAsync();
        RunUntil(() => loading.IsCompleted, () => request.Bundle.Reading, "the clips");
        Assert.Equal(["school_a", "school_b"], (await loading).Select(c => c.Name));
    }

    /// <summary>
    /// Runs frames, each after the worker thread is done, until its result has reached the main thread. The
    /// worker posts that result just after its task completes, so the frames go on until it arrives.
    /// </summary>
    private void RunUntil(Func<bool> done, Func<Task?> work, string waitingFor)
    {
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && limit.Elapsed < WorkerTimeout)
        {
            // There may be no task yet, in which case only the frame runs. Wait throws if the task
            // has failed, which ends the test with the worker's exception.
            work()?.Wait(WorkerTimeout);
            RunFrames(1);
        }
        // Asked again because the loop also ends when time runs out.
        Assert.True(done(), $"Waited {WorkerTimeout.TotalSeconds} s for {waitingFor}.");
    }
}
