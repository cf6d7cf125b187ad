/*
 * Walks a Walker over slopes, layers and moving platforms and checks that it keeps its ground.
 * Each test builds the ground, waits until the walker has landed, then sets Walk or moves
 * something and runs frames. The walker records its position and ground flag at the start of each
 * step, and the tests judge the walk from those lists and from its contact counters. Shuttle
 * supplies the moving ground, and NearCorner picks out the steps where an exact length cannot be
 * expected.
 */
namespace Lamplight.Tests;

public sealed class WalkingTests : EngineTest
{
    private const float Step = 2f;
    private const float Exact = 1e-3f;
    /// <summary>
    /// The height gained over 200 units at 30 degrees, about 115.5.
    /// </summary>
    private static readonly float SlopeRise = 200f * MathF.Tan(30f * MathF.PI / 180f);

    // Flat, 30 degrees up, flat, 30 degrees down, flat, and a wall whose face stands at x 900.
    private static readonly Vector2[] Course =
        [new(-100, 0), new(100, 0), new(300, SlopeRise), new(500, SlopeRise), new(700, 0), new(960, 0)];

    private const float WallFace = 900f;

    [Fact]
    public void A_walker_moves_two_units_a_step_up_and_down_slopes_keeps_its_ground_and_stops_at_the_wall()
    {
        Stage.Ground(0, Course);
        // The wall has no ground tag, so touching it changes neither the walker's direction nor
        // its contact count.
        Stage.Box("Wall", new(WallFace + 10, 100), new(20, 200));
        var walker = Walker.At(new(0, 0));
        Host.RunUntil(() => walker.IsGround, 30, "the walker to land");
        var start = walker.Positions.Count;
        walker.Walk = 1f;
        // The way to the wall is about 954 units along the ground, or 477 steps of 2, which leaves
        // some 80 frames of pushing against it.
        RunFrames(560);

        var p = walker.Positions;
        var exactSteps = 0;
        // A position is recorded before the step's move, so the entry at start is still the
        // resting place and the first walked length ends at start + 1.
        for (var i = start + 1; i < p.Count; i++)
        {
            Assert.True(walker.Grounded[i], $"ground lost in step {i - start} at {p[i]}");
            var length = (p[i] - p[i - 1]).Length();
            // The wall cuts steps short here, so their length is not checked, but the ground flag
            // above still is.
            if (p[i].X + Walker.FootRadius >= WallFace - 0.5f)
                continue;
            // Where the slope changes, a step may come out a little short or long; away from
            // corners it must be exact.
            Assert.InRange(length, 1.7f, 2.2f);
            if (!NearCorner(p[i - 1]) && !NearCorner(p[i]))
            {
                Assert.Equal(Step, length, Exact);
                exactSteps++;
            }
        }
        // Makes sure the exact check was not skipped for most of the way.
        Assert.True(exactSteps > 400, $"only {exactSteps} steps away from corners");
        Assert.Equal(0, walker.GroundExits);
        Assert.InRange(p[^1].X + Walker.FootRadius, WallFace - 0.5f, WallFace);
        // The last 60 records match, so the walker rests against the wall without jitter.
        Assert.Equal(p[^60], p[^1]);
        Assert.Equal(Walker.FootRadius, p[^1].Y, 0.5f);
    }

    [Fact]
    public void A_walker_stands_still_on_a_slope()
    {
        Stage.Ground(0, Course);
        // Halfway along the rising slope, which runs from x 100 to 300.
        var walker = Walker.At(new(200, SlopeRise / 2));
        Host.RunUntil(() => walker.IsGround, 30, "the walker to land");
        RunFrames(30);
        var rest = walker.Body.Position;
        RunFrames(600);

        Assert.True(Vector2.Distance(rest, walker.Body.Position) < 0.05f, $"slid from {rest} to {walker.Body.Position}");
        Assert.True(walker.IsGround);
        // Counts even a brief loss of contact, which the ground flag read at the end would miss.
        Assert.Equal(0, walker.GroundExits);
    }

    [Fact]
    public void A_walker_that_changes_its_layer_stands_on_the_ground_of_the_new_layer()
    {
        const int upper = 8, lower = 9;
        // Once the foot is on the lower layer, the upper ground no longer holds it and it falls 40
        // units.
        PhysicsLayers.SetCollision(upper, lower, false);
        var upperGround = Stage.Ground(upper, new(-100, 0), new(100, 0));
        var lowerGround = Stage.Ground(lower, new(-100, -40), new(100, -40));
        var walker = Walker.At(new(0, 0), upper);
        Host.RunUntil(() => walker.IsGround, 30, "the walker to land");
        Assert.Same(upperGround, walker.LastGround);

        // The collider sits on the child object, so the layer has to change there and not on the
        // walker's root.
        walker.Colliders.Layer = lower;
        // Needs both conditions: LastGround is set on the enter, while IsGround turns true only on
        // a stay.
        Host.RunUntil(() => walker.LastGround == lowerGround && walker.IsGround, 60, "the walker to land on the lower ground");
        RunFrames(10);

        Assert.Equal(-40 + Walker.FootRadius, walker.Body.Position.Y, 0.5f);
        // One exit from the upper ground and one contact with the lower show that the switch left
        // no stale contact behind.
        Assert.Equal(1, walker.GroundExits);
        Assert.Equal(1, walker.GroundContacts);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    [InlineData(false, 1f)]
    public void A_rider_keeps_its_place_on_moving_ground_and_walks_on_it(bool movedByBody, float walk)
    {
        var platform = Stage.Box("Platform", new(0, -10), new(400, 20));
        platform.SceneObject.Tag = Walker.GroundTag;
        var mover = platform.SceneObject.AddComponent<Shuttle>();
        if (movedByBody)
            mover.Body = Stage.Body(platform, BodyType2D.Kinematic);
        var walker = Walker.At(new(0, 0));
        Host.RunUntil(() => walker.IsGround, 30, "the walker to land");
        RunFrames(30);
        // Done after the walker has settled; the offset taken next is the place it has to keep
        // relative to the platform.
        walker.Transform.SetParent(platform.Transform);
        var offset = walker.Body.Position - mover.Position;
        mover.Running = true;
        walker.Walk = walk;
        var from = walker.Positions.Count;
        // The platform reaches 200 units to each side, and 100 steps of 2 use all of that, so a
        // longer run would walk off the edge.
        RunFrames(100);

        var moved = walker.Body.Position - mover.Position - offset;
        // The platform's own movement is already subtracted, so only the walking is left: 0 or 2
        // units for each recorded step.
        Assert.Equal(walk * Step * (walker.Positions.Count - from), moved.X, 0.1f);
        Assert.Equal(0f, moved.Y, 0.1f);
        Assert.True(walker.Grounded.GetRange(from, walker.Grounded.Count - from).TrueForAll(g => g), "ground lost while riding");
        Assert.Equal(0, walker.GroundExits);
    }

    private static bool NearCorner(Vector2 foot)
    {
        foreach (var corner in Course)
        {
            // The foot's radius plus one step, 10 units in x, is how near a corner can affect the
            // step.
            if (MathF.Abs(foot.X - corner.X) < Walker.FootRadius + Step)
                return true;
        }
        return false;
    }

    /// <summary>Moving ground that goes up and to the right, then back, by its body or by its transform.</summary>
    public sealed class Shuttle : Component
    {
        private static readonly Vector2 Leg = new(1f, 0.5f);

        public Body2D? Body;
        public bool Running;
        private int steps;

        public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

        protected internal override void OnHostStep()
        {
            // Leaves the step count at 0 until the test starts it, so the path always begins with
            // the way up.
            if (!Running)
                return;
            // 30 steps out and 30 back. After 100 steps the platform is 20 legs from its start, at
            // (20, 10).
            var delta = steps++ % 60 < 30 ? Leg : -Leg;
            if (Body is not null)
                Body.MoveTo(Body.Position + delta);
            else
                Transform.LocalPosition += new Vector3(delta, 0f);
        }
    }
}
