/*
 * Tests the particle emitter by running whole frames and then reading its counts, its particles,
 * the notices it sends and the quads drawn. Emitter makes one whose particles stand still, and
 * Burst limits it to a single early burst; the tests set the rest themselves. Frames last 1/60 s
 * and a particle does not move or age in the frame of its birth, so after 30 frames one from the
 * first frame has made 29 moves. ParticleEar, put on emitters and colliders, keeps the notices for
 * both sides.
 */
namespace Lamplight.Tests;

public sealed class ParticleEmitterTests : EngineTest
{
    private const int WallLayer = 3;
    private const int OtherLayer = 4;

    private static ParticleEmitter Emitter(string name = "Sparks", Vector3 at = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        var emitter = obj.AddComponent<ParticleEmitter>();
        // Particles stay at their place of birth unless a test sets a speed, gravity or velocity.
        emitter.Speed = 0f;
        return emitter;
    }

    /// <summary>Makes the emitter give one burst of that many long-lived particles as it starts, and no more.</summary>
    private static ParticleEmitter Burst(ParticleEmitter emitter, int count)
    {
        emitter.Rate = 0f;
        emitter.Loop = false;
        emitter.Lifetime = 10f;
        emitter.Bursts = [new ParticleBurst { Count = count }];
        return emitter;
    }

    [Fact]
    public void A_steady_rate_keeps_as_many_particles_as_live_at_once_and_they_die_out_after_a_stop()
    {
        var emitter = Emitter();
        emitter.Rate = 60f;
        emitter.Lifetime = 0.5f;
        // 60 a second that live half a second each leave 30 alive once births and deaths balance.
        RunFrames(60);
        Assert.Equal(30, emitter.ParticleCount);
        Assert.True(emitter.IsEmitting);

        emitter.Stop();
        // The youngest particle was born in the last frame before the stop. It is 29/60 s old
        // after these frames, and the next one brings it to its lifetime.
        RunFrames(29);
        Assert.Equal(1, emitter.ParticleCount);
        RunFrames(1);
        Assert.Equal((0, false), (emitter.ParticleCount, emitter.IsEmitting));
    }

    [Fact]
    public void Bursts_come_at_their_times_up_to_the_largest_count_and_a_finished_emitter_can_destroy_its_object()
    {
        var emitter = Emitter();
        emitter.Rate = 0f;
        emitter.Loop = false;
        emitter.Duration = 0.5f;
        emitter.Lifetime = 1f;
        emitter.MaxParticles = 12;
        emitter.DestroyWhenDone = true;
        // The later burst is listed first, so the times have to decide which comes first. Only 7
        // of its 10 particles fit beside the 5 already alive under the limit of 12.
        emitter.Bursts = [new ParticleBurst { Time = 0.25f, Count = 10 }, new ParticleBurst { Time = 0f, Count = 5 }];

        // The cycle's clock counts the first frame's time, so a quarter second in is the 15th frame.
        RunFrames(1);
        Assert.Equal(5, emitter.ParticleCount);
        RunFrames(13);
        Assert.Equal(5, emitter.ParticleCount);
        RunFrames(1);
        Assert.Equal(12, emitter.ParticleCount);
        // This brings the run to 29 frames, one short of the half second at which the emitter's
        // duration ends.
        RunFrames(14);
        Assert.True(emitter.IsEmitting);
        RunFrames(1);
        Assert.False(emitter.IsEmitting);

        // The first five die a second after their birth, the last seven a quarter second later, and the object goes with them.
        RunFrames(35);
        Assert.Equal(7, emitter.ParticleCount);
        RunFrames(15);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.SceneObject.IsAlive);
    }

    [Fact]
    public void Live_particles_can_be_read_and_written_and_move_under_gravity()
    {
        var emitter = Burst(Emitter(at: new Vector3(10f, 20f, 0f)), 3);
        emitter.Lifetime = 10f;
        emitter.StartColor = Color.Black;
        emitter.Gravity = new Vector2(0f, -60f);
        RunFrames(1);

        var particles = new Particle[emitter.MaxParticles];
        Assert.Equal(3, emitter.GetParticles(particles));
        Assert.All(particles[..3], p => Assert.Equal((new Vector2(10f, 20f), Color.Black, 0f), (p.Position, p.Color, p.Age)));
        particles[0].Velocity = new Vector2(60f, 60f);
        // An age equal to the lifetime marks the particle as over, so the next frames remove it.
        particles[1].Age = particles[1].Lifetime;
        particles[2].Position = new Vector2(-5f, 0f);
        // The changes so far are only in the array; the emitter takes them over here. The slice
        // leaves out the unused rest of the array, which would otherwise be handed over as
        // particles too.
        emitter.SetParticles(particles.AsSpan(0, 3));

        RunFrames(60);
        Assert.Equal(2, emitter.GetParticles(particles));
        // A second under gravity takes the upward 60 to 0, and halfway there means 30 units up.
        Assert.Equal(70f, particles[0].Position.X, 2);
        // Movement added up in 60 steps can miss the exact 30 units by about half a unit, so the
        // height is compared to the whole unit only.
        Assert.Equal(50f, particles[0].Position.Y, 0);
        Assert.Equal(0f, particles[0].Velocity.Y, 2);
        // With the second particle gone, the one that was third has moved up to index 1.
        Assert.Equal(-5f, particles[1].Position.X);
        Assert.Equal(1f, particles[1].Age, 3);
    }

    /// <summary>
    /// The expected x is counted in moves of 140/60 units, 29 in all. A particle that bounces meets
    /// the face in the 20th, is set 0.01 in front of it and flies back for the 9 left, to about
    /// 23.99. One that goes through makes all 29 and ends at about 67.67. The last row puts the
    /// wall on a layer outside the mask, so nothing is touched.
    /// </summary>
    [Theory]
    // At 140 units a second a particle meets the wall's face at x = 45 in the 20th move; one that passes is inside
    // the wall for five moves, each a touch, and so does one that the wall is set to let through.
    [InlineData(ParticleResponse.Kill, WallLayer, false, 0, 0f, 1)]
    [InlineData(ParticleResponse.Bounce, WallLayer, false, 4, 45f - 0.01f - 9f * 140f / 60f, 1)]
    [InlineData(ParticleResponse.Pass, WallLayer, false, 4, 29f * 140f / 60f, 5)]
    [InlineData(ParticleResponse.Kill, WallLayer, true, 4, 29f * 140f / 60f, 5)]
    [InlineData(ParticleResponse.Kill, OtherLayer, false, 4, 29f * 140f / 60f, 0)]
    public void Particles_touching_a_collider_of_their_mask_tell_both_sides_and_answer_as_set(
        ParticleResponse response, int wallLayer, bool letThrough, int alive, float x, int notices)
    {
        var wall = Stage.Box("Wall", new Vector2(50f, 0f), new Vector2(10f, 100f), wallLayer);
        var wallEar = wall.SceneObject.AddComponent<ParticleEar>();
        var emitter = Emitter();
        var ear = emitter.SceneObject.AddComponent<ParticleEar>();
        emitter.Rate = 0f;
        // The four fly as one and touch the wall in the same move. Notices come once for each
        // collider and frame, not for each particle, so one notice carries four records.
        emitter.Bursts = [new ParticleBurst { Count = 4 }];
        emitter.Angle = 0f;
        emitter.Speed = 140f;
        emitter.Lifetime = 0.5f;
        emitter.Bounciness = 1f;
        emitter.CollisionMask = PhysicsLayers.Bit(WallLayer);
        emitter.Response = response;
        emitter.PassesThrough = letThrough ? wall : null;

        RunFrames(30);

        var particles = new Particle[4];
        Assert.Equal(alive, emitter.GetParticles(particles));
        if (alive > 0)
            Assert.Equal(x, particles[0].Position.X, 2);
        Assert.Equal(Enumerable.Repeat("Wall", notices), ear.Touched);
        Assert.Equal(notices, wallEar.HitBy.Count);
        if (notices > 0)
        {
            Assert.Equal("Sparks", wallEar.HitBy[0]);
            var first = ear.Records[0];
            Assert.Equal(4, first.Count);
            // The velocity is the one at the moment of touching, still 140 towards the wall even
            // where the particle then bounces. The normal points back at the emitter.
            Assert.All(first, r => Assert.Equal((45f, new Vector2(-1f, 0f), 140f), (r.Point.X, r.Normal, r.Velocity.X), new NearlyEqual()));
        }
    }

    [Theory]
    // The ledge's lower face is 4 units above the particles' line: a point flies under it, while a particle of
    // radius 5 meets its corner (45, 4) and dies there.
    [InlineData(0f, 1, 0)]
    [InlineData(5f, 0, 1)]
    public void Round_particles_touch_what_passes_within_their_radius(float radius, int alive, int notices)
    {
        Stage.Box("Ledge", new Vector2(50f, 6f), new Vector2(10f, 4f), WallLayer);
        var emitter = Emitter();
        var ear = emitter.SceneObject.AddComponent<ParticleEar>();
        emitter.Rate = 0f;
        emitter.Bursts = [new ParticleBurst { Count = 1 }];
        emitter.Angle = 0f;
        emitter.Speed = 150f;
        emitter.Lifetime = 0.5f;
        emitter.CollisionMask = PhysicsLayers.Bit(WallLayer);
        // With radius 5 and the corner 4 units up, the touch comes when the centre is 3 units
        // short of it, at x = 42, since 3, 4 and 5 make a right triangle. That is in the 17th move
        // of 2.5 units.
        emitter.CollisionRadius = radius;

        RunFrames(30);

        Assert.Equal((alive, notices), (emitter.GetParticles(new Particle[1]), ear.Touched.Count));
        if (notices > 0)
            Assert.True(Vector2.Distance(new Vector2(45f, 4f), ear.Records[0][0].Point) < 0.05f, $"Touched at {ear.Records[0][0].Point}.");
    }

    [Fact]
    public void Particles_pass_through_a_trigger_telling_it_and_its_body_and_die_on_the_wall_behind()
    {
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(20f, 0f, 0f);
        Stage.Body(crate.AddComponent<CircleCollider2D>(), BodyType2D.Kinematic);
        var crateEar = crate.AddComponent<ParticleEar>();
        var gate = Stage.Box("Gate", new Vector2(20f, 0f), new Vector2(2f, 100f), WallLayer, trigger: true);
        // As a child of the crate the gate belongs to the crate's body, which is why the crate's
        // ear hears of the gate's hits as well.
        gate.Transform.SetParent(crate.Transform);
        var gateEar = gate.SceneObject.AddComponent<ParticleEar>();
        Stage.Box("Wall", new Vector2(50f, 0f), new Vector2(10f, 100f), WallLayer);
        var emitter = Emitter();
        var ear = emitter.SceneObject.AddComponent<ParticleEar>();
        emitter.Rate = 0f;
        emitter.Bursts = [new ParticleBurst { Count = 2 }];
        emitter.Angle = 0f;
        emitter.Speed = 150f;
        emitter.CollisionMask = PhysicsLayers.Bit(WallLayer);

        RunFrames(30);

        Assert.Equal(0, emitter.ParticleCount);
        // The gate reaches from 19 to 21 and a move is 2.5 units, so a particle ends one move
        // inside it and starts the next there. Distinct drops such repeats but keeps the order,
        // gate before wall.
        Assert.Equal(["Gate", "Wall"], ear.Touched.Distinct());
        Assert.NotEmpty(gateEar.HitBy);
        Assert.Equal(gateEar.HitBy, crateEar.HitBy);
        Assert.All(gateEar.HitBy, by => Assert.Equal("Sparks", by));
    }

    [Fact]
    public void Play_pause_stop_and_a_warm_up_reach_the_emitters_below()
    {
        var parent = Emitter("Fire");
        var child = Emitter("Smoke");
        child.Transform.SetParent(parent.Transform);
        foreach (var emitter in new[] { parent, child })
        {
            emitter.PlayOnStart = false;
            emitter.Rate = 60f;
            emitter.Lifetime = 10f;
        }

        // Only the parent is told. Half a second at 60 a second gives 30 particles in both, and
        // they are left paused until the next play.
        parent.Simulate(0.5f);
        Assert.All(new[] { parent, child }, e => Assert.Equal((30, true), (e.ParticleCount, e.IsPaused)));
        RunFrames(10);
        Assert.Equal(30, child.ParticleCount);

        parent.Play();
        // Ten frames add ten particles to the 30 from the warm-up, so Play goes on from there
        // instead of starting over.
        RunFrames(10);
        Assert.All(new[] { parent, child }, e => Assert.Equal((40, false), (e.ParticleCount, e.IsPaused)));
        parent.Pause();
        RunFrames(10);
        Assert.Equal(40, child.ParticleCount);
        parent.Stop(clear: true);
        RunFrames(1);
        Assert.All(new[] { parent, child }, e => Assert.Equal((0, false), (e.ParticleCount, e.IsEmitting)));
    }

    [Fact]
    public void Particles_are_drawn_in_the_same_draw_as_sprites_of_their_picture()
    {
        SpriteScene.Camera();
        var picture = SpriteScene.Plain(Color.White, 4, 4);
        SpriteScene.Sprite("Lamp", picture, Vector3.Zero);
        var emitter = Burst(Emitter(), 100);
        emitter.Sprite = new Sprite(picture);
        var other = Burst(Emitter("Ash", new Vector3(0f, 0f, -1f)), 5);
        other.Sprite = new Sprite(SpriteScene.Plain(Color.Black, 2, 2));

        RunFrames(1);

        // The lamp and the 100 sparks share one picture and make a single draw of 101 quads. The
        // ash has a picture of its own and needs a second.
        Assert.Equal([101, 5], Host.Graphics.Draws.Select(d => d.Quads));
    }

    private sealed class NearlyEqual : IEqualityComparer<(float, Vector2, float)>
    {
        public bool Equals((float, Vector2, float) a, (float, Vector2, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.01f && Vector2.Distance(a.Item2, b.Item2) < 0.01f && MathF.Abs(a.Item3 - b.Item3) < 0.01f;

        /// <summary>
        /// Two values that count as equal may differ slightly, and equal values must have equal
        /// hash codes, so one constant serves for all.
        /// </summary>
        public int GetHashCode((float, Vector2, float) value) => 0;
    }
}

/// <summary>Writes down the particle notices its object gets, with the touches the emitter reports for each.</summary>
public sealed class ParticleEar : Component
{
    /// <summary>
    /// Touched and Records grow together, so the same index in both means the same notice. HitBy
    /// fills on the collider's side instead.
    /// </summary>
    public readonly List<string> Touched = [];
    public readonly List<List<ParticleCollision>> Records = [];
    public readonly List<string> HitBy = [];

    protected internal override void OnHostParticleCollision(Collider2D other)
    {
        Touched.Add(other.Name);
        var records = new List<ParticleCollision>();
        // The touches are asked for during the notice, into a new list each time, so later ones
        // cannot change what was kept. The emitter must be on this same object.
        GetComponent<ParticleEmitter>()!.GetCollisions(other, records);
        Records.Add(records);
    }

    protected internal override void OnHostParticleHit(ParticleEmitter emitter) => HitBy.Add(emitter.Name);
}
