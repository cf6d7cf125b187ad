/*
 * Creates the mechanism templates under spots in the scene and checks that the parts inside each
 * one are wired together. Drop loads a template by name and instantiates it under a new object at
 * the given position. Saved values are set before the drop, because a mechanism reads them when it
 * takes its place, and a frame is run before its parts are used. After that the tests drive the
 * mechanism through its hooks or its own methods.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

/// <summary>The mechanisms as a place drops them in, from their templates.</summary>
public sealed class MechanismTemplateTests : HookTest
{
    // Made in its place, as a scene file makes it: the mechanisms take their places at creation.
    private static SceneObject Drop(string name, Vector2 at) =>
        SceneObject.Instantiate(Assets.Load<Template>("templates/mechanisms/" + name)!, Put("Spot", at).Transform);

    [Fact]
    public void The_gauge_s_float_climbs_to_the_level_the_pipes_fill_it_to()
    {
        Flags.setIntValue(SaveIDWithIntValue.WATER_HEIGHT, 2);
        var gauge = Drop("WaterGauge", HalAt);
        RunFrames(1);
        var mark = gauge.GetComponentInChildren<WaterMarkScript>()!;
        var start = mark.startPos.Y;

        // UpWater adds 4 to the saved level, 2 to 6. The mark climbs one level at a time, so the
        // wait allows 0.35 seconds for each of the four and a little over.
        Call(Place.AddComponent<WaterPipe2ExternalMethods>(), "UpWater");
        Seconds(4 * 0.35f + 0.1f);
        // Level 6, on whole units.
        Assert.Equal(MathF.Round(start + 5 * WaterMarkScript.MAKER_HEIGHT), mark.Transform.Position.Y, 1f);
    }

    [Fact]
    public void The_tank_lamps_light_in_the_pipe_order_and_the_easel_takes_the_remembered_picture()
    {
        var pipes = Drop("PipeOrder", HalAt).GetComponent<WaterPipe3ExternalMethods>()!;
        RunFrames(1);
        var lamps = new[] { pipes.tankMarkA!, pipes.tankMarkB!, pipes.tankMarkC!, pipes.tankMarkD! };
        Assert.All(lamps, lamp => Assert.Equal("OFF", lamp.CurrentState));
        // C, B, A, D is the one order that lights all four lamps; a further C then counts as a
        // wrong pipe and puts them out.
        Call(pipes, "InputPipeC", "InputPipeB", "InputPipeA", "InputPipeD");
        Assert.All(lamps, lamp => Assert.Equal("ON", lamp.CurrentState));
        Assert.Equal("mark_up", pipes.source!.Clip!.Name.Split('/')[^1]);
        Call(pipes, "InputPipeC");
        Assert.All(lamps, lamp => Assert.Equal("OFF", lamp.CurrentState));

        var sprite = new Sprite(new Texture(2, 2));
        // The picture is looked up by name, so the data must hold Carp before it is made the
        // current picture.
        PicturePocket.Instance!.drawables = new DrawableDatas { datas = [new() { name = "Carp", sprite = sprite }] };
        PicturePocket.Instance.ChangeCurrentPictureData("Carp");
        var canvas = Drop("Easel", HalAt).GetComponentInChildren<PictureCanvas>()!;
        RunFrames(1);
        canvas.Draw();
        Assert.Equal(("Carp", sprite), (Flags.getStringValue(SaveIDWithStringValue.CANVAS_ARTWALL), canvas.renderer!.Sprite));
    }

    [Fact]
    public void The_basket_hangs_at_its_saved_stop_and_the_escalator_ends_its_ride_on_the_top_step()
    {
        // Stops count from zero, so 2 means the child named Stop2.
        Flags.setIntValue(SaveIDWithIntValue.BASKET_POS, 2);
        var basket = Drop("Basket", HalAt);
        RunFrames(1);
        Assert.Equal(basket.Transform.Find("Stop2")!.Position, basket.Transform.Find("Hanging")!.Position);

        var escalator = Drop("Escalator", HalAt + new Vector2(40f, 0f)).GetComponentInChildren<EscalatorScript>()!;
        RunFrames(1);
        escalator.Use();
        // The ride takes exactly height steps after Use; the last one leaves the moving step on
        // the top step and ends the wait that isTrue reports.
        for (var step = 0; step < escalator.height; step++)
            escalator.RideAndStep();
        Assert.Equal(escalator.dstStep!.Transform.Position, escalator.moveStep!.Transform.Position);
        Assert.False(escalator.isTrue(""));
    }
}
