/*
 * Checks that Hal's outfit and motion survive a save, a restart and a continue. The first test
 * autosaves in one run, throws away everything in memory with StartNewProcess, and loads the slot
 * from the same folder. OnLoad does the restoring, reading both names from the flags when
 * isChangeScene is false and leaving Hal as he is when it is true.
 */
using Lamplight.Game;
using Lamplight.Tests.Storage;

namespace Lamplight.Tests;

public sealed class HalContinueTests : HalTest
{
    private readonly TempFolder data;
    /// <summary>
    /// This begins as the base class's host and is replaced by StartNewProcess, so frames after a
    /// restart must be run through it.
    /// </summary>
    private HeadlessHost machine;

    public HalContinueTests()
        : this(new TempFolder())
    {
    }

    private HalContinueTests(TempFolder data)
        : base(data.Root)
    {
        this.data = data;
        machine = Host;
    }

    [Fact]
    public void The_guard_s_uniform_and_the_motion_Hal_was_in_come_back_in_a_new_process_but_not_at_a_scene_change()
    {
        Hal.ChangeCloth("SECURITY_GUARD");
        Assert.True(Hal.EnterAnimation("BACK_IDLE"));
        // A changed bool flag makes sure that the autosave writes a slot, as string flags alone
        // would not.
        NoSceneSaveData.Instance!.setBoolValue(SaveIDWithBoolValue.STORY_MEET195, true);
        ScreenCaptureCamera.Instance!.TakeSave(true, "", "");
        machine.RunFrames(2);
        // The save has to be complete before the coat goes back on, because the slot must hold the
        // uniform.
        SBox.I().SaveWait();
        Assert.Equal("BACK_IDLE", NoSceneSaveData.Instance!.getStringValue(SaveIDWithStringValue.CURRENT_MOTION_NAME));

        // A scene change keeps what Hal wears and does now.
        Hal.ChangeCloth(Hal.DefaultCloth);
        Hal.OnLoad(DataSaver.Instance!.currentScene!, isChangeScene: true);
        Assert.Equal(Hal.DefaultCloth, Hal.currentCloth);

        StartNewProcess();
        Assert.Equal(Hal.DefaultCloth, Hal.currentCloth);
        var saver = DataSaver.Instance!;
        // The summaries are read from disk first, as the new process knows no slots until then.
        // Exactly one must be there, from the autosave above.
        saver.LoadSummarys();
        saver.LoadAll(Assert.Single(saver.GetSummarySaveDatas()));
        machine.RunFrames(1);
        // The saved scene is the launch scene, whose entry would bring Hal on as a new game does.
        SceneObject.Find("HalEntry")!.SetActive(false);
        machine.RunFrames(2);

        Assert.Equal("SECURITY_GUARD", Hal.currentCloth);
        Assert.True(Hal.SceneObject.Transform.Find("Guard")!.SceneObject.ActiveSelf);
        Assert.False(Hal.SceneObject.Transform.Find("Default")!.SceneObject.ActiveSelf);
        Assert.Equal("BACK_IDLE", Hal.controller!.GetCurrentAnimationName());
        Assert.True(NoSceneSaveData.Instance!.getBoolValue(SaveIDWithBoolValue.STORY_MEET195));
    }

    [Theory]
    [InlineData("", "FRONT_IDLE")]
    [InlineData("NO_SUCH_MOTION", "FRONT_IDLE")]
    [InlineData("LEFT_IDLE", "LEFT_IDLE")]
    public void A_continue_with_no_outfit_or_an_unknown_motion_falls_back_to_the_coat_standing_facing_front(string motion, string played)
    {
        var flags = NoSceneSaveData.Instance!;
        Hal.ChangeCloth("SECURITY_GUARD");
        // The names are set after ChangeCloth, which writes the outfit's name into the flags
        // itself.
        flags.setStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME, "");
        flags.setStringValue(SaveIDWithStringValue.CURRENT_MOTION_NAME, motion);
        Hal.OnLoad(new SceneSaveData("unused"), isChangeScene: false);
        Assert.Equal(Hal.DefaultCloth, Hal.currentCloth);
        // LEFT_IDLE is a motion the controller has, so it is played even though the outfit falls
        // back to the coat.
        Assert.Equal(played, Hal.controller!.GetCurrentAnimationName());
    }

    /// <summary>Everything in memory goes, the save box with it, and the game starts again on the same data folder.</summary>
    private void StartNewProcess()
    {
        // The save box is destroyed along with the application's state, so the folder on disk is
        // all that passes between the runs. The content and bindings are then given again before
        // the first scene loads.
        SBox.Current!.Destroy();
        Application.Reset();
        machine = new HeadlessHost(seed: 7, dataFolder: data.Root);
        Application.Start(machine);
        GameStart.UseContent(TempContent.Game());
        Input.UseBindings(GameBindings.Load());
        Scenes.Load(GameStart.FirstScene);
        machine.RunFrames(3);
    }

    public override void Dispose()
    {
        base.Dispose();
        data.Dispose();
    }
}
