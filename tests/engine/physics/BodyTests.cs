/*
 * Checks how a body moves, sleeps, changes type and falls, and how a collider with or without a
 * body shows up in the physics world. The tests build their objects with Stage or Craft, run
 * frames to step the world, and compare position, velocity or a ray's result. The expected numbers
 * rest on 60 steps a second with one step to a frame, so 30 frames are half a second.
 */
namespace Lamplight.Tests;

public sealed class BodyTests : EngineTest
{
    private const float FieldWidth = 2000f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_craft_warps_across_the_whole_field_in_one_step_and_does_not_pass_a_wall(bool wallBetween)
    {
        var craft = Craft(new(0, 0));
        if (wallBetween)
            Stage.Box("Wall", new(FieldWidth / 2, 0), new(20, 400));
        RunFrames(2);

        craft.MoveTo(new(FieldWidth, 30));
        RunFrames(1);

        var arrived = craft.Position;
        if (wallBetween)
        {
            // The wall is 20 wide, so its near face is at 990. A craft of radius 6 stops with its
            // centre near 984, and the range is 983 to 985.
            Assert.InRange(arrived.X, FieldWidth / 2 - 10 - 7, FieldWidth / 2 - 10 - 5);
        }
        else
        {
            Assert.Equal(FieldWidth, arrived.X, 0.01f);
            Assert.Equal(30f, arrived.Y, 0.01f);
        }
        Assert.Equal(arrived, new Vector2(craft.Transform.Position.X, craft.Transform.Position.Y));
        // A move covers 2000 units in a single step, so any speed left over from it would show up
        // as drift in the frames that follow.
        RunFrames(5);
        Assert.True(Vector2.Distance(arrived, craft.Position) < 0.01f, $"drifted from {arrived} to {craft.Position}");
    }

    [Fact]
    public void A_sleeping_body_stands_still_and_goes_on_with_the_velocity_restored_when_woken()
    {
        var ball = Stage.Body(Stage.Box("Ball", new(0, 0), new(8, 8)), BodyType2D.Dynamic, gravityScale: 0f);
        ball.Velocity = new(60, 0);
        RunFrames(10);
        // Must be read before Sleep, because a sleeping body reports zero velocity.
        var saved = ball.Velocity;

        ball.Sleep();
        var asleep = ball.Position;
        RunFrames(30);
        Assert.False(ball.IsAwake);
        Assert.Equal(asleep, ball.Position);
        Assert.Equal(Vector2.Zero, ball.Velocity);

        ball.Velocity = saved;
        ball.WakeUp();
        RunFrames(30);
        Assert.True(ball.IsAwake);
        // 60 units a second for 30 frames, half a second, gives 30 units from where it slept.
        Assert.Equal(asleep.X + 30, ball.Position.X, 0.1f);
    }

    [Fact]
    public void Changing_the_body_type_keeps_the_velocity_and_the_mass()
    {
        var box = Stage.Body(Stage.Box("Box", new(0, 0), new(16, 16)), BodyType2D.Dynamic, gravityScale: 0f);
        box.Mass = 5f;
        box.Velocity = new(120, 0);
        RunFrames(1);

        box.Type = BodyType2D.Kinematic;
        Assert.Equal(120f, box.Velocity.X, 0.01f);
        RunFrames(30);
        Assert.Equal(120f, box.Velocity.X, 0.01f);
        box.Type = BodyType2D.Dynamic;
        Assert.Equal(120f, box.Velocity.X, 0.01f);

        // The impulse shows that the mass outlived both type changes: 50 / 5 adds 10 to the speed
        // of 120.
        box.AddImpulse(new(50, 0));
        Assert.Equal(130f, box.Velocity.X, 0.01f);
        box.Type = BodyType2D.Static;
        Assert.Equal(Vector2.Zero, box.Velocity);
    }

    [Fact]
    public void Gravity_pulls_each_body_by_its_scale()
    {
        var falling = Stage.Body(Stage.Box("Falling", new(0, 0), new(8, 8)), BodyType2D.Dynamic);
        var floating = Stage.Body(Stage.Box("Floating", new(100, 0), new(8, 8)), BodyType2D.Dynamic, gravityScale: 0f);
        RunFrames(60);

        // 60 frames are one second, so the speed gained equals the gravity itself at the default
        // scale of 1.
        Assert.Equal(Physics2D.Gravity.Y, falling.Velocity.Y, 0.1f);
        Assert.Equal(Vector2.Zero, floating.Velocity);
        Assert.Equal(new Vector2(0, 0), floating.Position - new Vector2(100, 0));
    }

    [Fact]
    public void A_disabled_collider_leaves_the_world_and_a_collider_without_a_body_follows_its_transform()
    {
        var wall = Stage.Box("Wall", new(50, 0), new(10, 100));
        Assert.True(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f).IsHit);
        Assert.Null(wall.Body);

        // No frame runs in this test, so each query has to see the change made just before it. The
        // wall is 10 wide, so moving its centre to 80 puts the near face at 75.
        wall.Transform.Position = new Vector3(80, 0, 0);
        Assert.Equal(75f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f).Distance, 0.01f);
        wall.Enabled = false;
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f).IsHit);
        wall.Enabled = true;
        wall.SceneObject.AddComponent<Body2D>().Type = BodyType2D.Kinematic;
        Assert.NotNull(wall.Body);
        Assert.Equal(75f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f).Distance, 0.01f);
    }

    /// <summary>
    /// Without gravity or rotation the craft has no motion but what a test gives it. It is placed
    /// before its collider and body are added.
    /// </summary>
    private static Body2D Craft(Vector2 at)
    {
        var craft = new SceneObject("Craft") { Tag = "AirCraft" };
        craft.Transform.Position = new Vector3(at, 0f);
        craft.AddComponent<CircleCollider2D>().Radius = 6f;
        var body = craft.AddComponent<Body2D>();
        body.GravityScale = 0f;
        body.FixedRotation = true;
        return body;
    }
}
