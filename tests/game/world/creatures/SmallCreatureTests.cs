/*
 * Checks how ants, the crow, the rabbit and the carried girl move and react, one creature to a
 * test. Ants and the girl are first left to land, then put into a walking state through their
 * controller, and distance is measured over a counted run of frames. The crow is steered mainly by
 * the held item and story flags, and the rabbit by its own step counter. Counters from Count are
 * created before the event they must catch.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class SmallCreatureTests : CreatureTest
{
    private static AntScript Ant(float x, float y)
    {
        var ant = Spawn("Ant", x, y).GetComponent<AntScript>()!;
        return ant;
    }

    /// <summary>
    /// Touching the ground is not enough: the speed must also drop below 1, so that leftover motion
    /// from the fall does not spoil later measurements.
    /// </summary>
    private void Land(AntScript ant) => RunUntil(() => ant.footCollider!.isGround && ant.body2d!.Velocity.LengthSquared() < 1f,
        "the ant to land");

    [Theory]
    [InlineData(-30f)]
    [InlineData(130f)]
    public void A_walking_ant_is_tilted_by_thirty_degrees_on_a_slope_that_rises_or_falls(float x)
    {
        // Both places expect plus 30, so the sign of the angle does not depend on which way the
        // slope runs.
        var ant = Ant(x, 40f);
        Land(ant);
        Controller(ant.SceneObject).Trigger(CharactorState.ANT_WALK_A, false);
        RunFrames(10);
        Assert.Equal(30f, ant.Transform.Angle, 0.5f);
    }

    [Fact]
    public void On_flat_ground_an_ant_walks_two_units_a_step_and_walk_b_puts_its_foot_on_the_other_layer()
    {
        var ant = Ant(220f, RoadY + 2f);
        var diorama = Put("AntMark", new Vector2(220f, RoadY)).AddComponent<NCDioramaScriptlet>();
        ant.antEvent = diorama;
        Land(ant);
        Controller(ant.SceneObject).Trigger(CharactorState.ANT_WALK_A, false);
        RunFrames(3);
        Assert.False(diorama.isSearch);
        // The start is read after three frames of walking; five steps of 2 units then make 10.
        var x = ant.body2d!.Position.X;
        RunFrames(5);
        Assert.Equal(10f, ant.body2d.Position.X - x, 0.01f);
        Assert.Equal(0f, ant.Transform.Angle, 0.01f);
        Assert.Equal(Layers.NameToLayer("GroundA"), ant.footCollider!.SceneObject.Layer);

        Controller(ant.SceneObject).Trigger(CharactorState.ANT_WALK_B, false);
        // No frame runs after the trigger, so the layer has to change within the trigger call
        // itself.
        Assert.Equal(Layers.NameToLayer("GroundB"), ant.footCollider.SceneObject.Layer);
    }

    [Fact]
    public void An_ant_that_walks_into_the_escape_area_fades_out_in_a_second_and_is_gone_after_one_point_one()
    {
        var ant = Ant(220f, RoadY + 2f);
        var area = Put("Escape", new Vector2(240f, RoadY + 5f));
        area.Layer = Layers.NameToLayer("Area");
        area.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 20f);
        area.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        area.AddComponent<AntEscapeAreaScript>();
        Land(ant);
        var renderer = ant.renderer!;
        var destroyed = Count(CharactorState.DESTROY);
        Controller(ant.SceneObject).Trigger(CharactorState.ANT_WALK_A, false);
        RunUntil(() => destroyed.Entered == 1, "the ant to reach the area");

        // 59 frames is just under the second of the fade; 8 more make 67, just past the 66 frames
        // of 1.1 seconds.
        RunFrames(59);
        Assert.InRange(renderer.Color.A, 0f, 0.01f);
        Assert.True(EngineObject.Alive(ant));
        RunFrames(8);
        Assert.False(EngineObject.Alive(ant));
    }

    private CrowScript Crow(out Transform nest, out Transform attention)
    {
        nest = Point("Nest", 220f, -20f);
        attention = Point("Attention", 270f, -20f);
        var crow = Spawn("Crow", 220f, -20f).GetComponent<CrowScript>()!;
        (crow.nestTransform, crow.attentionTransform) = (nest, attention);
        return crow;
    }

    private static void HoldMarble(bool held)
    {
        // TrueForAll is true when no entry has the marble, or the pocket is empty, so the entry is
        // added once however often this is called.
        var items = ItemPocket.Instance!;
        if (items.spriteDatas.TrueForAll(r => r.flagId != SaveIDWithBoolValue.ITEM_HAS_MARBLE))
            items.spriteDatas.Add(new ItemPocket.ItemDataSet { flagId = SaveIDWithBoolValue.ITEM_HAS_MARBLE });
        Flags.setStringValue(SaveIDWithStringValue.CURRENT_ITEM_ID, held ? nameof(SaveIDWithBoolValue.ITEM_HAS_MARBLE) : "");
    }

    [Fact]
    public void The_crow_flies_to_the_attention_point_only_while_the_found_marble_is_held_and_stays_once_it_is_used()
    {
        var crow = Crow(out var nest, out var attention);
        var flights = Count(CharactorState.CROW_LEFT_FLIGHT);
        var rightFlights = Count(CharactorState.CROW_RIGHT_FLIGHT);
        RunFrames(5 * 60);
        Assert.Equal(CharactorState.CROW_RIGHT_IDLE, State(crow.SceneObject));

        HoldMarble(true);
        RunFrames(60);
        // Holding the marble alone brings no rightward flight; the one leftward flight counted
        // since the spawn becomes two with the flight home.
        Assert.Equal((1, 0), (flights.Entered, rightFlights.Entered));
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MARBLE_FOUND, true);
        RunFrames(60);
        Assert.Equal(1, rightFlights.Entered);
        // The condition reads false in flight, true at the attention point and false again once
        // the crow is back at the nest.
        Assert.False(crow.isTrue(""));
        RunFrames(4 * 60);
        Assert.Equal(attention.Position.AsVector2(), crow.Transform.Position.AsVector2());
        Assert.True(crow.isTrue(""));

        HoldMarble(false);
        RunFrames(5 * 60);
        Assert.Equal(2, flights.Entered);
        Assert.Equal(nest.Position.AsVector2(), crow.Transform.Position.AsVector2());
        Assert.Equal(CharactorState.CROW_RIGHT_IDLE, State(crow.SceneObject));
        Assert.False(crow.isTrue(""));

        // The marble is not held now, yet with the used flag set the crow is at the attention
        // point after seven seconds.
        Flags.setBoolValue(SaveIDWithBoolValue.STORY_MARBLE_USED, true);
        Controller(crow.SceneObject).Trigger(CharactorState.CROW_GET_MARBLE, false);
        RunFrames(7 * 60);
        Assert.Equal(attention.Position.AsVector2(), crow.Transform.Position.AsVector2());
        Assert.True(crow.isTrue(""));
    }

    [Fact]
    public void The_rabbit_turns_every_hundred_steps_and_its_eye_lights_follow_with_a_bell_on_one_source()
    {
        var rabbit = Spawn("Rabbit", 240f).GetComponent<RabbitScript>()!;
        RunFrames(1);
        var turns = Count(CharactorState.RABBIT_LEFT_IDLE);
        var facingRight = Count(CharactorState.RABBIT_RIGHT_IDLE);
        // Zeroed just after the counters are made, so that the steps counted facing right match
        // the rabbit's own count of 100.
        rabbit.moveCount = 0;
        RunFrames(10);
        Assert.Equal(1f, rabbit.rightLight!.Color.A, 0.01f);
        Assert.Equal("rabbit_light_on", rabbit.source!.Clip?.Name.Split('/')[^1]);
        RunUntil(() => turns.Entered == 1, "the rabbit to turn");
        Assert.Equal(100, facingRight.Steps);
        Assert.Equal("rabbit_light_on", rabbit.source.Clip?.Name.Split('/')[^1]);

        // The new light is full after six frames while the old one is still fading, and the old
        // one has another second to go out.
        RunFrames(6);
        Assert.Equal(1f, rabbit.leftLight!.Color.A, 0.01f);
        Assert.InRange(rabbit.rightLight.Color.A, 0.5f, 0.99f);
        RunFrames(60);
        Assert.Equal(0f, rabbit.rightLight.Color.A, 0.01f);
    }

    [Fact]
    public void The_carried_girl_goes_on_one_unit_a_step_only_while_her_walk_is_announced()
    {
        var girl = Spawn("Sakura", 220f, RoadY + 2f).GetComponent<SakuraScript>()!;
        RunUntil(() => girl.footCollider!.isGround, "the girl to land");
        RunFrames(10);
        var x = girl.body2d!.Position.X;
        RunFrames(10);
        Assert.Equal(x, girl.body2d.Position.X, 0.01f);

        Controller(girl.SceneObject).Trigger(CharactorState.END_SAKURA_ONBU_WALK_RIGHT, false);
        RunFrames(1);
        x = girl.body2d.Position.X;
        RunFrames(20);
        Assert.Equal(20f, girl.body2d.Position.X - x, 0.01f);
    }
}
