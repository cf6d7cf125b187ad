/*
 * Measures what a warmed-up scene allocates on the thread that runs its frames, while particles
 * bounce, clips loop and a timeline plays. The test builds the whole scene, runs 120 frames so
 * that the particle counts and lists reach their full size, and only then has AllocatedWhile count
 * the bytes of 60 more. Tally components on the walls, emitters and players count calls in static
 * fields, so the closing asserts can tell a scene that was busy for nothing from one that merely
 * stood still.
 */
namespace Lamplight.Tests;

public sealed class AnimationCostTests : EngineTest
{
    private const int BoxLayer = 2;

    [Fact]
    public void Five_hundred_bouncing_particles_with_clips_and_a_timeline_playing_allocate_nothing_per_frame()
    {
        SpriteScene.Camera();
        var picture = SpriteScene.Plain(Color.White, 2, 2);
        foreach (var (center, size) in new[]
                 {
                     (new Vector2(0f, 60f), new Vector2(130f, 10f)), (new Vector2(0f, -60f), new Vector2(130f, 10f)),
                     (new Vector2(60f, 0f), new Vector2(10f, 130f)), (new Vector2(-60f, 0f), new Vector2(10f, 130f)),
                 })
            Stage.Box("Wall", center, size, BoxLayer).SceneObject.AddComponent<Tally>();

        var emitters = new List<ParticleEmitter>();
        for (var i = 0; i < 2; i++)
        {
            var emitter = new SceneObject("Sparks").AddComponent<ParticleEmitter>();
            emitter.SceneObject.AddComponent<Tally>();
            emitter.Sprite = new Sprite(picture);
            emitter.MaxParticles = 250;
            // At 2000 a second, 250 particles are out within about 8 frames. The lifetime of 100 s
            // outlasts the 3 s of the test, so none dies and the count stays at its limit.
            emitter.Rate = 2000f;
            emitter.Lifetime = 100f;
            emitter.Speed = 90f;
            emitter.Spread = 180f;
            emitter.Gravity = new Vector2(0f, -30f);
            emitter.ColorOverLife = [Color.White, Color.Black];
            emitter.SizeOverLife = [1f, 2f];
            emitter.CollisionMask = PhysicsLayers.Bit(BoxLayer);
            emitter.Response = ParticleResponse.Bounce;
            emitter.Bounciness = 1f;
            emitters.Add(emitter);
        }

        var sheet = Flipbook.Sheet("a", "b", "c");
        var clip = Flipbook.Clip(sheet, 0.3f, loop: true, (0f, "a"), (0.1f, "b"), (0.2f, "c"));
        clip.Events.Add(Flipbook.Event(0.05f, "Tick"));
        clip.Curves.Add(new ClipCurve { Property = ClipProperty.PositionX, Keys = [new Vector2(0f, 0f), new Vector2(0.3f, 5f)] });
        for (var i = 0; i < 20; i++)
        {
            var figure = Flipbook.Figure(("walk", clip));
            figure.SceneObject.AddComponent<Tally>();
            figure.Play("walk");
        }

        // The label is given no sprite, so it adds nothing to the quads counted at the end; it
        // only serves the fade as a target.
        var label = new SceneObject("Label").AddComponent<SpriteRenderer>();
        label.SceneObject.AddComponent<Tally>();
        var signals = new SignalTrack { Name = "Cues" };
        // The last signal comes at 4.95 s and the fades end at 6 s, both past the 3 s of frames,
        // so the timeline is still at work while the bytes are counted.
        for (var i = 0; i < 100; i++)
            signals.Signals.Add(new TimelineSignal { Time = i * 0.05f, Method = "Tick" });
        var fades = new TimelinePlayerTests.FadeTrack
        {
            Name = "Fade",
            Clips = [new TimelinePlayerTests.FadeClip { Duration = 6f, Alpha = 0.5f }, new TimelinePlayerTests.FadeClip { Start = 1f, Duration = 5f }],
        };
        var cues = new SceneObject("Cues").AddComponent<TimelinePlayer>();
        cues.SceneObject.AddComponent<Tally>();
        cues.Timeline = new Timeline { Tracks = [signals, fades] };
        cues.Bindings.Add(new TimelineBinding { Track = "Fade", Target = label.SceneObject });
        cues.Play();
        // Long enough for the particles to fill the box and for every list to reach its size.
        RunFrames(120);
        // Room is made before the count begins, as a list that grows during the measured frames
        // would show up as an allocation.
        fades.Mixer!.Last.Capacity = 8;

        var allocated = AllocatedWhile(() => RunFrames(60));

        Assert.Equal(0, allocated);
        Assert.All(emitters, e => Assert.Equal(250, e.ParticleCount));
        Assert.True(cues.IsPlaying);
        Assert.True(Tally.Hits > 0 && Tally.Ticks > 100, $"{Tally.Hits} hits, {Tally.Ticks} ticks");
        Assert.Equal(500 + 20, Host.Graphics.Draws.Sum(d => d.Quads));
    }

    // A collection started by another thread adds to this thread's count of allocated bytes without it
    // allocating anything, so the frames run where no collection can start.
    private static long AllocatedWhile(Action frames)
    {
        const long Room = 64L << 20;
        // This stands outside the try because a region that never started must not be ended.
        Assert.True(GC.TryStartNoGCRegion(Room));
        try
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            // Ending a region that is no longer in progress throws, and the runtime leaves it
            // early once more than the room is allocated. Without this check that exception would
            // hide the byte count.
            if (System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
    }

    /// <summary>Counts the calls and notices it gets without keeping anything.</summary>
    private sealed class Tally : Component
    {
        public static int Hits;
        public static int Ticks;

        /// <summary>
        /// Each new Tally clears the shared counts, so all of them must be attached before the
        /// first frame runs.
        /// </summary>
        public Tally()
        {
            Hits = 0;
            Ticks = 0;
        }

        public void Tick() => Ticks++;

        protected internal override void OnHostParticleCollision(Collider2D other) => Hits++;

        protected internal override void OnHostParticleHit(ParticleEmitter emitter) => Hits++;
    }
}
