/*
 * Checks a trigger area, a blur area, a scrolling band and an object hidden during events. The
 * constructor builds all of them into one scene and starts it for each test case. The area tests
 * create a collider with Visitor, move it with Walk and then read the log or the blur and zoom
 * levels, while the other two set up their own object and let frames run.
 */
using Lamplight.Game;
using Bools = Lamplight.Game.SaveIDWithBoolValue;

namespace Lamplight.Tests;

public sealed class SceneAreaTests : WorldTest
{
    private static readonly Vector2 Inside = new(100f, 0f);
    private static readonly Vector2 Outside = new(300f, 0f);

    public SceneAreaTests()
    {
        DefineScene("Stage", b =>
        {
            SceneCamera(b);
            var gate = b.Root("Gate");
            gate.Transform.Position = new Vector3(Inside, 0f);
            gate.AddComponent<BoxCollider2D>().IsTrigger = true;
            gate.GetComponent<BoxCollider2D>()!.Size = new Vector2(40f, 40f);
            var area = gate.AddComponent<NCTriggerAreaScriptlet>();
            area.enterEvent = Script(b.Root("Enter"));
            // This script's only branch passes while the flag is true, so leaving the gate can
            // start it only after a test has set the flag.
            area.exitEvent = Script(b.Root("Leave"), Bools.STORY_MEET195, true);

            var mist = b.Root("Mist");
            mist.Transform.Position = new Vector3(-200f, 0f, 0f);
            mist.AddComponent<BoxCollider2D>().IsTrigger = true;
            var blur = mist.AddComponent<NCBlurAreaScriptlet>();
            (blur.zoomLevel, blur.blurLevel, blur.duration) = (2f, 0.25f, 1f);

            var band = b.Root("Band").AddComponent<HorizontalScrollScript>();
            (band.speed, band.groundHorizontalLength) = (2f, 100f);

            var lamp = b.Root("Lamp");
            // The component sits on an object apart from the lamp, so it is not switched off
            // together with its target.
            b.Root("LampKeeper").AddComponent<EventDisableObject>().target = lamp;
        });
        LoadAndStart("Stage");
    }

    private static NCTriggerAreaScriptlet Gate => Find<NCTriggerAreaScriptlet>("Gate");
    private static MultiMethodScript Enter => Find<MultiMethodScript>("Enter");
    private static MultiMethodScript Leave => Find<MultiMethodScript>("Leave");

    private BoxCollider2D Visitor(string name, string tag)
    {
        var box = new SceneObject(name) { Tag = tag }.AddComponent<BoxCollider2D>();
        box.Transform.Position = new Vector3(Outside, 0f);
        RunFrames(1);
        return box;
    }

    /// <summary>
    /// Jumps straight to the place without crossing what lies between, then gives the areas two
    /// frames to notice who came or went.
    /// </summary>
    private void Walk(Collider2D visitor, Vector2 to)
    {
        visitor.Transform.Position = new Vector3(to, 0f);
        RunFrames(2);
    }

    [Theory]
    [InlineData("_", "Hal", "Untagged", "Hal", true)]
    [InlineData("_", "Hal", "Hal", "Dog", false)]
    [InlineData("Hal", "Nothing", "Hal", "Dog", true)]
    [InlineData("Hal", "Nothing", "Untagged", "Nothing", true)]
    [InlineData("Hal", "Nothing", "Untagged", "Dog", false)]
    public void A_trigger_area_knows_its_visitor_by_tag_or_by_name(string targetTag, string targetName, string tag,
        string name, bool reacts)
    {
        (Gate.targetTag, Gate.targetName) = (targetTag, targetName);
        var visitor = Visitor(name, tag);
        Walk(visitor, Inside);

        Assert.Equal(reacts, Lines.Contains("ルーチン開始:Enter"));
    }

    [Fact]
    public void A_trigger_area_starts_the_leaving_script_only_when_it_could_run()
    {
        var hal = Visitor("Hal", "Hal");
        Walk(hal, Inside);
        Walk(hal, Outside);
        Assert.DoesNotContain("ルーチン開始:Leave", Lines);

        Flags.setBoolValue(Bools.STORY_MEET195, true);
        Walk(hal, Inside);
        Walk(hal, Outside);
        Assert.Contains("ルーチン開始:Leave", Lines);
        Assert.Equal(2, Lines.Count(l => l == "ルーチン開始:Enter"));
    }

    [Fact]
    public void A_blur_area_blurs_and_magnifies_while_hal_is_inside_and_always_puts_both_back()
    {
        var hal = Visitor("Hal", "Hal");
        // A zoom other than the default on entry shows where leaving leads: to
        // Display.DefaultMagnification, not back to 1.75. It also lets the halfway check expect a
        // value between 1.75 and the area's 2.
        ResizeMan.Instance!.SetSize(1.75f);
        Walk(hal, new Vector2(-200f, 0f));
        RunFrames(30);
        Assert.InRange(Blur.level, 0.25f, 0.99f);
        Assert.InRange(ResizeMan.magnification, 1.76f, 1.99f);
        RunFrames(40);
        Assert.Equal((0.25f, 2f), (Blur.level, ResizeMan.magnification));

        Walk(hal, Outside);
        RunFrames(70);
        Assert.Equal((1f, Display.DefaultMagnification), (Blur.level, ResizeMan.magnification));
    }

    [Fact]
    public void A_scrolled_band_moves_two_units_a_step_and_jumps_to_the_right_end_past_the_left()
    {
        var band = Find<HorizontalScrollScript>("Band");
        // One step of 2 leads to -101, past the left end at -100. The band must reappear twice 100
        // further right, at 99, so the overshoot of 1 is kept.
        band.Transform.Position = new Vector3(-99f, 0f, 0f);
        Host.RunUntil(() => band.Transform.Position.X > 0f, 10, "the band to jump right");

        Assert.Equal(99f, band.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void An_object_is_out_of_sight_while_an_exclusive_event_runs()
    {
        var lamp = SceneObject.Find("Lamp")!;
        var talk = new SceneObject("Talk").AddComponent<Seq>();
        talk.Frames = 10;
        RunFrames(1);
        talk.Trigger();
        RunFrames(3);
        Assert.False(lamp.ActiveSelf);

        RunUntil(() => !talk.alive, "the event to end");
        // The lamp may come back a frame after the event has ended, so one more runs before the
        // check.
        RunFrames(1);
        Assert.True(lamp.ActiveSelf);
    }
}
