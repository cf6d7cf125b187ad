/*
 * Measures how many bytes the engine allocates while a busy scene runs, leaving out what the
 * physics library allocates itself. The scene has pacing walkers, trigger areas that count
 * notices, and a moving lift that sends out queries. It first runs for a while so that buffers
 * reach their size, then the same number of frames is measured. The small components at the end
 * keep the load going and must allocate nothing in their own steps, or the result would count it.
 */
namespace Lamplight.Tests;

public sealed class StepCostTests : EngineTest
{
    private const int Walkers = 100;
    private const int Areas = 20;

    [Fact]
    public void Our_side_of_a_step_with_walkers_triggers_notices_and_casts_allocates_nothing()
    {
        Stage.Ground(0, new(-200, 0), new(0, 0), new(400, 230), new(800, 0), new(2400, 0));
        for (var i = 0; i < Walkers; i++)
        {
            var walker = Walker.At(new(i * 20f, 300f));
            // Stops the walker from adding a position and a ground flag to its lists in each step.
            walker.Record = false;
            walker.SceneObject.AddComponent<Pacer>().Walker = walker;
        }
        for (var i = 0; i < Areas; i++)
            Stage.Box("Area", new(i * 100f, 20f), new(60, 40), trigger: true).SceneObject.AddComponent<Counter>();
        var kinematic = Stage.Body(Stage.Box("Lift", new(-100, 50), new(40, 10)), BodyType2D.Kinematic);
        kinematic.SceneObject.AddComponent<Caster>();
        // Two rounds of pacing, so every list has grown to the size the scene needs.
        RunFrames(480);

        var world = Physics2D.World;
        var library = world.LibraryAllocatedBytes;
        var total = Allocations.Measure(() =>
        {
            RunFrames(480);
        });
        // The library keeps a running total, so its growth during the measured frames is taken off
        // the whole.
        var ours = total - (world.LibraryAllocatedBytes - library);

        // These two checks guard the zero below: a scene in which nothing touched would pass it
        // without proving anything.
        Assert.True(Counter.Notices > 0, "the areas heard nothing");
        Assert.True(world.LibraryAllocatedBytes > library, "the library allocated nothing, so the walkers never touched ground");
        Assert.Equal(0, ours);
    }

    private sealed class Pacer : Component
    {
        public Walker Walker = null!;
        private int steps;

        /// <summary>
        /// 120 steps to the right and 120 back make a round of 240, so 480 frames are two full
        /// rounds.
        /// </summary>
        protected internal override void OnHostStep() => Walker.Walk = steps++ % 240 < 120 ? 1f : -1f;
    }

    private sealed class Counter : Component
    {
        /// <summary>
        /// Static, so one number adds up the notices of all the areas.
        /// </summary>
        public static int Notices;

        protected internal override void OnHostTriggerEnter(Collider2D other) => Notices++;
        protected internal override void OnHostTriggerStay(Collider2D other) => Notices++;
        protected internal override void OnHostTriggerExit(Collider2D other) => Notices++;
    }

    /// <summary>Every kind of query, each step, into buffers made once.</summary>
    private sealed class Caster : Component
    {
        private readonly RayHit2D[] hits = new RayHit2D[16];
        private readonly Collider2D[] found = new Collider2D[16];
        private Body2D body = null!;
        private int steps;

        protected internal override void OnHostStart() => body = GetComponent<Body2D>()!;

        protected internal override void OnHostStep()
        {
            // Goes up for 60 steps and down for 60, so the lift returns to its height and never
            // drifts out of the scene.
            body.MoveTo(body.Position + new Vector2(0, steps++ % 120 < 60 ? 1f : -1f));
            Physics2D.RaycastAll(new(-50, 100), new(1, -0.2f), 2000f, hits);
            // A zero direction makes this a query at a point, a different case from the long ray
            // above.
            Physics2D.Raycast(new(300, 300), Vector2.Zero);
            Physics2D.BoxCastAll(new(0, 150), new(10, 20), 15f, Vector2.UnitX, 1500f, hits);
            Physics2D.CircleCastAll(new(500, 200), 6f, -Vector2.UnitY, 300f, hits);
            Physics2D.OverlapPointAll(new(100, 20), found);
        }
    }
}
