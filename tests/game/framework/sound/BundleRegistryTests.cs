/*
 * Exercises the bundle registry on small packs of WAV files written to a temporary folder, which
 * the constructor sets as the pack folder. A test starts a load, runs frames until its task or
 * routine is done, and then reads the registered bundles and looks clips up by name. The cases
 * cover the order and settling time of a preload, missing and empty bundles, the question asked on
 * cellular data, and a play list that takes its stems from a bundle.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class BundleRegistryTests : SoundServiceTest
{
    private readonly string packs = Directory.CreateTempSubdirectory("lamplight-sound-packs-").FullName;

    public BundleRegistryTests()
    {
        AudioBundles.PackFolder = packs;
        Pack("bgm_night", "night.tune", "night.pad");
        // night.tune is packed in both bundles, so a lookup by clip name shows that the bundle
        // registered first answers.
        Pack("bgm_day", "day.tune", "night.tune");
        Pack("bgm_empty");
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(packs, recursive: true);
    }

    [Fact]
    public void A_preload_registers_its_bundles_in_order_and_waits_three_seconds_of_game_time_after_the_last()
    {
        // The exact repeat of bgm_night adds nothing, so four names end as three registered
        // bundles.
        Bundles.preloadedBundleNames = ["bgm_night", "bgm_night", "bgm_day", "BGM_DAY"];
        var preload = Bundles.PreloadAsync();
        RunUntilLoaded(() => Bundles.loadedBundles.Count == 3, "the bundles");
        var registeredAt = Time.Now;
        RunUntilLoaded(() => preload.IsCompleted, "the preload");

        Assert.Null(preload.Exception);
        // The clock is read in the frame the third bundle is seen, so the tolerance of 0.02 s
        // allows for a little over one frame of 1/60 s.
        Assert.InRange(Time.Now - registeredAt, AudioResourceList.SettleSeconds - 0.02, AudioResourceList.SettleSeconds + 0.02);
        // The listed name with capitals misses the registered bundle and registers it again.
        Assert.Equal(["bgm_night", "bgm_day", "bgm_day"], Bundles.loadedBundles.Select(b => b[0].bundle!.Name));
        // The pack was written with night.tune first, yet the clips are expected in name order,
        // which puts the tune at index 1.
        Assert.Equal(["night.pad", "night.tune"], Bundles.loadedBundles[0].Select(c => c.clip!.Name));
        Assert.Same(Bundles.loadedBundles[0][1].clip, Bundles.GetClip("night.tune"));
        Assert.Same(Bundles.loadedBundles[1][0].clip, Bundles.GetClip("day.tune"));
        // Lookups of clips and bundles compare case, although a load finds its pack under either
        // spelling.
        Assert.Null(Bundles.GetClip("Night.tune"));
        Assert.Null(Bundles.GetBundle("BGM_DAY"));
    }

    [Fact]
    public void A_bundle_that_fails_is_logged_and_left_out_and_the_preload_goes_on()
    {
        // Both messages come from the one missing bundle, which gets no entry in the list.
        ExpectError("Error: NotFound");
        ExpectError("Load Fails");
        Bundles.preloadedBundleNames = ["bgm_missing", "bgm_day"];

        var preload = Bundles.PreloadAsync();
        RunUntilLoaded(() => preload.IsCompleted, "the preload");

        Assert.Equal("bgm_day", Assert.Single(Bundles.loadedBundles)[0].bundle!.Name);
    }

    [Fact]
    public async Task A_bundle_without_clips_is_registered_empty_and_so_again_at_the_next_request()
    {
        var first = Bundles.LoadBundleAsync("bgm_empty");
        RunUntilLoaded(() => first.IsCompleted, "the first load");
        var second = Bundles.LoadBundleAsync("bgm_empty");
        RunUntilLoaded(() => second.IsCompleted, "the second load");

        // Both requests yield the same bundle object, yet each adds an entry. An entry names its
        // bundle through its lines, so one without lines cannot be found by name.
        Assert.Same(await first, await second);
        Assert.Equal([0, 0], Bundles.loadedBundles.Select(b => b.Count));
        Assert.Null(Bundles.GetBundle("bgm_empty"));
    }

    [Fact]
    public void A_time_scale_of_zero_holds_the_wait_after_the_preload()
    {
        Bundles.preloadedBundleNames = ["bgm_night"];
        var preload = Bundles.PreloadAsync();
        Time.Scale = 0f;
        // At normal scale 400 frames would be about 6.7 s, more than twice the wait, so only the
        // stopped game time can hold the task back.
        RunFrames(400);
        Assert.False(preload.IsCompleted);

        Time.Scale = 1f;
        // 180 frames make up the three seconds, and one more leaves room for the task to complete.
        RunFrames(181);
        Assert.True(preload.IsCompleted);
    }

    [Fact]
    public async Task On_cellular_data_a_bundle_waits_for_wifi_while_the_player_says_no_and_arrives_once_wifi_does()
    {
        var answers = 0;
        var answer = new TaskCompletionSource<bool>();
        AudioBundles.OnCellularData = true;
        AudioBundles.AskForCellular = () =>
        {
            answers++;
            return answer.Task;
        };

        var load = Bundles.LoadBundleAsync("bgm_night");
        RunFrames(5);
        answer.SetResult(false);
        RunFrames(30);
        // After a no the load neither fails nor asks again; the same task stays pending until the
        // connection changes.
        Assert.Equal(1, answers);
        Assert.False(load.IsCompleted);

        AudioBundles.OnCellularData = false;
        RunUntilLoaded(() => load.IsCompleted, "the load over Wi-Fi");
        Assert.Equal("bgm_night", (await load)!.Name);
    }

    [Fact]
    public void On_cellular_data_a_bundle_arrives_once_the_player_allows_the_download()
    {
        var answer = new TaskCompletionSource<bool>();
        AudioBundles.OnCellularData = true;
        AudioBundles.AskForCellular = () => answer.Task;

        var load = Bundles.LoadBundleAsync("bgm_night");
        RunFrames(5);
        // The load is held while the question is open, not only after a no.
        Assert.False(load.IsCompleted);
        answer.SetResult(true);
        RunUntilLoaded(() => load.IsCompleted, "the load over cellular data");

        Assert.Equal(2, Bundles.loadedBundles[0].Count);
    }

    [Fact]
    public void A_play_list_finds_its_stems_in_the_bundles_and_a_stem_no_bundle_holds_stays_silent()
    {
        var load = Bundles.LoadBundleAsync("bgm_night");
        RunUntilLoaded(() => load.IsCompleted, "the bundle");
        var night = new SyncBGMClip { name = "Night" };
        night.clipNames.Add(new SyncBGMClip.SyncBGMLineName { name = "night.tune", volume = 0.5f });
        // No pack holds this name. The stem must still keep its place, or night.pad would move to
        // index 1 and take the wrong volume.
        night.clipNames.Add(new SyncBGMClip.SyncBGMLineName { name = "night.lost" });
        night.clipNames.Add(new SyncBGMClip.SyncBGMLineName { name = "night.pad" });
        var list = new SceneObject("Scene").AddComponent<SyncBGMPlayList>();
        list.registeredClips.Add(night);
        list.defaultBGM = "Night";
        list.defaultVolumes = [1f, 1f, 0.5f];

        list.Init();
        RunFrames(70);

        Assert.Equal([Bundles.GetClip("night.tune"), null, Bundles.GetClip("night.pad")], night.clips.Select(c => c.clip));
        Assert.Equal([true, false, true], Music.mainAudioLine.Take(3).Select(s => s.IsPlaying));
        var position = Music.mainAudioLine[0].Time;

        list.defaultVolumes = [0f, 1f, 1f];
        list.ProcAfterLoad();
        RunFrames(70);

        // The tune gives factor 0 times gain 0.5, which is 0; the lost stem reports its volume of
        // 1 although it has no clip to play.
        Assert.Equal([0f, 1f, 1f], Music.GetCurrentVolumes());
        // 70 frames are about 1.17 s, so a gain of over a second shows that the new volumes
        // reached a piece that played on without a restart.
        Assert.True(Music.mainAudioLine[0].Time > position + 1f);
    }

    [Theory]
    [InlineData("BGM_Night", "bgm_night")]
    [InlineData("bgm_missing", null)]
    public void The_routine_fetch_hands_over_the_bundle_and_on_an_error_only_logs(string name, string? arrives)
    {
        if (arrives is null)
            ExpectError("Error: NotFound");
        AudioBundle? handed = null;
        var fetch = Bundles.StartRoutine(AudioResourceList.LoadAudioFromAssetPackRoutine(name, b => handed = b));

        RunUntilLoaded(() => !fetch.IsRunning, "the fetch");

        // A failed fetch leaves this null, and the routine must still end, or the wait above would
        // time out.
        Assert.Equal(arrives, handed?.Name);
    }

    /// <summary>
    /// Writes one four-second WAV file per clip name into a folder named after the bundle. With no
    /// names the folder stays empty, which is how the empty bundle is made.
    /// </summary>
    private void Pack(string bundle, params string[] clips)
    {
        var folder = Directory.CreateDirectory(Path.Combine(packs, bundle)).FullName;
        var samples = new short[Rate * 4];
        // A plain sine at about a quarter of the 16-bit range, so the samples stay far from
        // overflow.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(8000 * MathF.Sin(i * 0.05f));
        foreach (var clip in clips)
            File.WriteAllBytes(Path.Combine(folder, clip + ".wav"), Signals.Wav(1, 1, Rate, 16, Signals.Pcm16(samples)));
    }
}
