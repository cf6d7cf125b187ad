/*
 * Checks the game's base components inside small scenes built in code: BaseScript's hold on time
 * scale, logging and scene loads, SetupConfig's frame rate, and the pausing of clips. A test
 * defines a scene, loads it, changes public fields or global state such as Time and Log, and runs
 * frames to see the effect. The scenes include BaseSystem, except the empty one that is loaded
 * only to replace another.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class ApplicationBaseTests : FrameworkTest
{
    private readonly List<string> lines = [];

    /// <summary>
    /// Collects the text of each logged message, so a test can search the log or clear it before
    /// its next step.
    /// </summary>
    public ApplicationBaseTests() => Log.MessageLogged += m => lines.Add(m.Text);

    [Fact]
    public void The_base_object_writes_its_time_scale_every_frame_while_it_is_driven()
    {
        DefineScene("Base", b => BaseSystem(b).AddComponent<BaseScript>());
        LoadAndStart("Base");
        var baseScript = Find<BaseScript>("BaseSystem");

        // A value set from outside lasts only until the next frame, when the component writes its
        // own time scale over it.
        Time.Scale = 4f;
        RunFrames(1);
        Assert.Equal(1f, Time.Scale);

        baseScript.timescale = 0.5f;
        RunFrames(1);
        Assert.Equal(0.5f, Time.Scale);

        // A paused base object no longer writes, so the outside value of 2 survives both frames.
        baseScript.isPause = true;
        Time.Scale = 2f;
        RunFrames(2);
        Assert.Equal(2f, Time.Scale);
    }

    /// <summary>
    /// The order of the roots matters: Before is added ahead of the base object and keeps its log
    /// on, while After is added later and takes over the switched-off setting. Muted shows that a
    /// component's own choice made earlier stays as it was.
    /// </summary>
    [Fact]
    public void The_base_object_switches_the_log_and_gives_later_components_its_log_switch()
    {
        DefineScene("Quiet", b =>
        {
            BaseSystem(b);
            Driven.On(b.Root("Before"), "before");
            Driven.On(b.Root("Muted"), "muted").onLog = false;
            var baseScript = b.Root("Base").AddComponent<BaseScript>();
            baseScript.baseLog = false;
            baseScript.logger = false;
            Driven.On(b.Root("After"), "after");
        });
        Load("Quiet");

        Assert.False(Log.IsOn);
        Assert.False(FCScriptlet.isPreSettingLog);
        Assert.True(Find<Driven>("Before").onLog);
        Assert.False(Find<Driven>("Muted").onLog);
        Assert.False(Find<Driven>("After").onLog);
        Assert.False(Find<BaseScript>("Base").onLog);
    }

    [Fact]
    public void The_base_object_is_kept_across_loads_unless_told_not_to()
    {
        DefineScene("Two", b =>
        {
            BaseSystem(b);
            b.Root("Kept").AddComponent<BaseScript>();
            b.Root("Local").AddComponent<BaseScript>().dontdestroy = false;
        });
        DefineScene("Empty", b => b.Root("Nothing"));
        LoadAndStart("Two");

        LoadAndStart("Empty");

        Assert.NotNull(SceneObject.Find("Kept"));
        Assert.Null(SceneObject.Find("Local"));
    }

    [Fact]
    public void Setup_sets_sixty_frames_a_second_and_logs_it_then_the_rate_of_each_frame()
    {
        DefineScene("Setup", b =>
        {
            BaseSystem(b);
            b.Root("Setup").AddComponent<SetupConfig>();
        });
        // Starting from 30 makes sure that the 60 found later was set by the component.
        Time.TargetFrameRate = 30;
        LoadAndStart("Setup");
        RunFrames(2);

        Assert.Equal(SetupConfig.FPS, Time.TargetFrameRate);
        Assert.Contains("FPSを60に設定しました", lines);
        // The case-sensitive match on the ending picks the per-frame rates and passes over the
        // message about setting the FPS.
        var rates = lines.FindAll(l => l.EndsWith("fps", StringComparison.Ordinal));
        Assert.True(rates.Count >= 3);
        // The last three characters, "fps", are cut off before the number is parsed, independently
        // of the machine's culture.
        Assert.Equal(60f, float.Parse(rates[^1][..^3], System.Globalization.CultureInfo.InvariantCulture), 0.01f);

        lines.Clear();
        Find<SetupConfig>("Setup").onLog = false;
        RunFrames(2);
        Assert.Empty(lines);
    }

    [Fact]
    public void A_pausable_component_stills_its_clips_and_gives_each_state_its_own_speed_back()
    {
        DefineScene("Clips", b =>
        {
            BaseSystem(b);
            var figure = b.Root("Figure");
            figure.AddComponent<SpriteRenderer>();
            figure.AddComponent<ClipPlayer>();
            figure.AddComponent<FCPausableScriptlet>();
        });
        LoadAndStart("Clips");
        var player = Find<ClipPlayer>("Figure");
        var pausable = Find<FCPausableScriptlet>("Figure");
        var sheet = Flipbook.Sheet("a", "b");
        var walk = Flipbook.Clip(sheet, 1f, true, (0f, "a"), (0.5f, "b"));
        player.States.Add(new ClipState { Name = "walk", Clip = walk, Speed = 2f });
        player.States.Add(new ClipState { Name = "sit", Clip = walk, Speed = 0.5f });
        player.Play("walk");
        RunFrames(3);

        pausable.FCPause();
        // The second pause meets speeds that are already 0 and must not store them, or resuming
        // would leave the clips still.
        pausable.FCPause();
        var held = player.Time;
        Assert.Equal([0f, 0f], player.States.ConvertAll(s => s.Speed));
        RunFrames(10);
        Assert.Equal(held, player.Time);

        // This state arrives during the pause and has no stored speed, so resuming has to leave
        // its 3 alone.
        player.States.Add(new ClipState { Name = "late", Clip = walk, Speed = 3f });
        pausable.FCResume();
        Assert.Equal([2f, 0.5f, 3f], player.States.ConvertAll(s => s.Speed));
        RunFrames(3);
        Assert.True(player.Time > held);
    }
}
