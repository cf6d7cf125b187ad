/*
 * Checks two things in a place that react to where Hal stands: areas that start events when a
 * character's state changes, and walls that fade out of his way. Each test puts an object at Hal's
 * position, sets its layers and group against his, and then runs frames or calls the receptor
 * directly. Hal stands on GroundA throughout, so a test picks a match or a mismatch through the
 * object's mask.
 */
using Lamplight.Game;
using States = Lamplight.Game.CharactorState;

namespace Lamplight.Tests;

public sealed class HalAreaTests : PlayTest
{
    // The layer names come with the content, so they are read once it is open.
    private static int GroundA => 1 << Layers.NameToLayer("GroundA");
    /// <summary>
    /// The layer Hal is not on, used for the mismatch.
    /// </summary>
    private static int GroundB => 1 << Layers.NameToLayer("GroundB");

    // The road's own record, so that Hal keeps the group however often his foot meets the road again.
    private static void StandIn(string group)
    {
        var road = SceneObject.Find("Road")!.GetComponent<GroundInfo>()!;
        road.searchGroup = group;
        Hal.ForceSetGroundInfo(road);
    }

    /// <summary>
    /// Builds an area that waits for HAL_SQUAT, with separate enter and exit events so a test can
    /// tell which was triggered. The one frame lets the area run with its fields set before any
    /// state is sent.
    /// </summary>
    private (FCStateAreaScriptlet area, Seq enter, Seq exit) StateArea(int layers, bool hasTriggerArea)
    {
        var obj = Put("Bench", HalAt);
        var area = obj.AddComponent<FCStateAreaScriptlet>();
        (area.targetState, area.halSpecifyLayers, area.hasTriggerArea) = (States.HAL_SQUAT, layers, hasTriggerArea);
        (area.enterEvent, area.exitEvent) = (obj.AddComponent<Seq>(), obj.AddComponent<Seq>());
        RunFrames(1);
        return (area, (Seq)area.enterEvent, (Seq)area.exitEvent);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void A_state_area_answers_any_character_s_state_while_hal_is_on_its_layers_and_inside_when_asked(
        bool onHalsLayer, bool hasTriggerArea, bool inside, bool fires)
    {
        var (area, enter, exit) = StateArea(onHalsLayer ? GroundA : GroundB, hasTriggerArea);
        // Set by hand, as there is no collider here. It counts only when hasTriggerArea is true:
        // the first row fires with Hal outside.
        area.isStay = inside;
        var stranger = new SceneObject("Dog");

        // Another state than the area's target must leave the event alone.
        StateReceptor.Instance!.OnStateEnter(States.HAL_DRAW, stranger);
        Assert.False(enter.trigger);
        StateReceptor.Instance.OnStateEnter(States.HAL_SQUAT, stranger);
        StateReceptor.Instance.OnStateExit(States.HAL_SQUAT, stranger);

        Assert.Equal((fires, fires), (enter.trigger, exit.trigger));
        // The line depends on the layer alone: in the third row it is logged although Hal is
        // outside and nothing fires.
        Assert.Equal(onHalsLayer, Lines.Exists(l => l.Contains("STATE ENTER!", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_state_area_knows_when_hal_is_inside_its_trigger()
    {
        var (area, _, _) = StateArea(GroundA, hasTriggerArea: true);
        var box = area.SceneObject.AddComponent<BoxCollider2D>();
        (box.Size, box.IsTrigger) = (new Vector2(64f, 64f), true);
        RunUntil(() => area.isStay, "Hal to be noticed inside");

        // The box reaches 32 to each side, so 300 takes it well clear of Hal.
        area.Transform.Position += new Vector3(300f, 0f, 0f);
        RunUntil(() => !area.isStay, "Hal to be noticed gone");
    }

    /// <summary>
    /// A wall fades to its alphaLevel when Hal is off its layers, or when its group is the one he
    /// stands in: upstairs with upstairs gives 0.25, upstairs with cellar stays at 1.
    /// </summary>
    [Theory]
    [InlineData("GroundA", "", "", 1f)]
    [InlineData("GroundB", "", "", 0.25f)]
    [InlineData("GroundA", "upstairs", "upstairs", 0.25f)]
    [InlineData("GroundA", "upstairs", "cellar", 1f)]
    public void A_wall_fades_out_of_hal_s_way_by_his_layer_and_group(string layer, string group, string halsGroup,
        float alpha)
    {
        var wall = Put("Wall", HalAt);
        wall.AddComponent<SpriteRenderer>();
        var fade = wall.AddComponent<SpriteAlphaControllScript>();
        (fade.targetLayers, fade.targetGroup, fade.alphaLevel) = (1 << Layers.NameToLayer(layer), group, 0.25f);
        StandIn(halsGroup);
        RunFrames(60);

        Assert.Equal(alpha, wall.GetComponent<SpriteRenderer>()!.Color.A, 0.01f);

        // The same wall must also come back, so a fade is not final.
        StandIn("");
        fade.targetLayers = GroundA;
        RunFrames(60);
        Assert.Equal(1f, wall.GetComponent<SpriteRenderer>()!.Color.A, 0.01f);
    }

    [Fact]
    public void A_forced_wall_keeps_its_fade_until_the_force_ends()
    {
        var wall = Put("Wall", HalAt);
        var sprite = wall.AddComponent<SpriteRenderer>();
        var fade = wall.AddComponent<SpriteAlphaControllScript>();
        (fade.targetLayers, fade.alphaLevel) = (GroundA, 0.25f);
        RunFrames(1);

        // Hal is on the wall's layer, so without the force it would stay at 1.
        fade.ForceInvisible();
        RunFrames(60);
        Assert.Equal(0.25f, sprite.Color.A, 0.01f);

        fade.ForceVisible();
        RunFrames(60);
        Assert.Equal((1f, true), (sprite.Color.A, fade.isVisible));

        // This mask would fade the wall, but the force holds it at 1; the fade comes only once the
        // force has ended.
        fade.targetLayers = GroundB;
        RunFrames(30);
        Assert.Equal(1f, sprite.Color.A, 0.01f);
        fade.FinishForceMode();
        RunFrames(60);
        Assert.Equal(0.25f, sprite.Color.A, 0.01f);
    }

    [Theory]
    [InlineData("GroundA")]
    [InlineData("GroundB")]
    public void A_wall_in_or_out_of_hal_s_way_makes_no_garbage_each_frame(string layer)
    {
        var wall = Put("Wall", HalAt);
        wall.AddComponent<SpriteRenderer>();
        var fade = wall.AddComponent<SpriteAlphaControllScript>();
        (fade.targetLayers, fade.alphaLevel) = (1 << Layers.NameToLayer(layer), 0.25f);
        // Lets the fade settle first, so that the steady state is measured, opaque in one row and
        // faded in the other.
        RunFrames(60);

        Assert.Equal(0, Allocations.Steady(() =>
        {
            // Calls the update directly, which keeps the rest of the frame out of the count.
            for (var i = 0; i < 60; i++)
                fade.FCUpdate();
        }));
    }
}
