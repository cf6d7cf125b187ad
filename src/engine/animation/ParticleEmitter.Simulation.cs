/*
 * Steps the live particles, which fill the first count slots of the array from oldest to newest.
 * Advance moves the existing ones, then RunCycle turns elapsed time into births through EmitNew,
 * for both the steady rate and the sorted bursts. Touches gather in collisions during the move and
 * are only queued here; ParticleNotices tells them later. PlayOwn must have prepared the array,
 * the bursts and the cycle state before anything can be born.
 */
namespace Lamplight.Engine;

// The emitter's update: the live particles move and touch what they meet, then new ones are born.
public sealed partial class ParticleEmitter
{
    private const int MostHitsPerMove = 8;

    // Keeps a bounced particle off the surface it left.
    private const float BounceClearance = 0.01f;

    /// <summary>
    /// Shared by the emitters and overwritten by each cast, so its hits must be used before the
    /// next particle moves.
    /// </summary>
    private static readonly RayHit2D[] hits = new RayHit2D[MostHitsPerMove];

    internal void Advance(float delta)
    {
        // Cleared even when paused, so the list never holds touches older than the last update.
        collisions.Clear();
        if (paused)
            return;
        // Moving comes before births, so a new particle keeps age 0 and its birth position until
        // the next update.
        Move(delta);
        if (emitting)
            RunCycle(delta);
        if (collisions.Count > 0)
            ParticleNotices.Queue(this);
        // An emitter that never played is not done, and toldDone lets this happen once per play.
        // Turning DestroyWhenDone on after that has no effect until it plays again.
        if (ran && !emitting && count == 0 && !toldDone)
        {
            toldDone = true;
            if (DestroyWhenDone)
                Destroy(SceneObject);
        }
    }

    private void Move(float delta)
    {
        // Survivors are packed forward in place. Since kept never passes i, no unread particle is
        // overwritten and the order by age holds.
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += delta;
            if (p.IsDead)
                continue;
            p.Velocity += Gravity * delta;
            var step = p.Velocity * delta;
            if (CollisionMask != 0)
                MoveTouching(ref p, step);
            else
                p.Position += step;
            // The particle is a copy and must be written back; one killed by a touch is left out
            // here.
            if (!p.IsDead)
                particles[kept++] = p;
        }
        count = kept;
    }

    // A ray along the particle's way, or the sweep of its circle, finds what it touches: triggers it passes, a
    // solid collider answers. A round particle also touches what has come over it while it stood still.
    private void MoveTouching(ref Particle p, Vector2 step)
    {
        var found = CollisionRadius > 0f
            ? Physics2D.CircleCastAll(p.Position, CollisionRadius, step, step.Length(), hits, CollisionMask)
            : Physics2D.RaycastAll(p.Position, step, step.Length(), hits, CollisionMask);
        for (var i = 0; i < found; i++)
        {
            var hit = hits[i];
            collisions.Add(new ParticleCollision(hit.Collider!, hit.Point, hit.Normal, p.Velocity));
            if (hit.Collider!.IsTrigger || Response == ParticleResponse.Pass || hit.Collider == PassesThrough)
                continue;
            // A round particle stops with its centre where its edge met the surface.
            var stop = CollisionRadius > 0f ? p.Position + step * hit.Fraction : hit.Point;
            if (Response == ParticleResponse.Kill)
            {
                p.Position = stop;
                p.Age = p.Lifetime;
            }
            else
            {
                // With velocity (3, -4), normal (0, 1) and Bounciness 0.5 this gives (1.5, 2).
                p.Velocity = Vector2.Reflect(p.Velocity, hit.Normal) * Bounciness;
                p.Position = stop + hit.Normal * BounceClearance;
            }
            // The first solid hit ends the move; what was left of the step is not travelled.
            return;
        }
        p.Position += step;
    }

    private void RunCycle(float delta)
    {
        cycleTime += delta;
        // The fraction carries over: at Rate 10 and a delta of 0.25, 2.5 are owed, 2 are born and
        // 0.5 waits, so the next update bears 3.
        owed += Rate * delta;
        var due = (int)owed;
        owed -= due;
        EmitNew(due);
        // A Duration of zero must not loop, as subtracting it would never end the loop below.
        var loops = Loop && Duration > 0f;
        // One update can span several cycles: with Duration 1 and cycleTime 2.5, bursts run for
        // two full cycles and then up to 0.5 of a third.
        while (true)
        {
            var reached = MathF.Min(cycleTime, MathF.Max(Duration, 0f));
            while (nextBurst < bursts.Length && bursts[nextBurst].Time <= reached)
                EmitNew(bursts[nextBurst++].Count);
            if (cycleTime < Duration)
                return;
            if (!loops)
            {
                emitting = false;
                return;
            }
            cycleTime -= Duration;
            nextBurst = 0;
        }
    }

    private void EmitNew(int number)
    {
        var origin = Transform.Position;
        var turn = Transform.Angle + Angle;
        // Births beyond the array's capacity are dropped, not owed.
        for (var i = 0; i < number && count < particles.Length; i++)
        {
            var offset = new Vector2(Rand.Range(-0.5f, 0.5f) * Area.X, Rand.Range(-0.5f, 0.5f) * Area.Y);
            var radians = (turn + Rand.Range(-Spread, Spread)) * (MathF.PI / 180f);
            var speed = Speed + Rand.Range(-SpeedRandom, SpeedRandom);
            particles[count++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y) + offset,
                Velocity = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * speed,
                Lifetime = MathF.Max(Lifetime + Rand.Range(-LifetimeRandom, LifetimeRandom), 0f),
                Color = StartColor,
                Size = StartSize,
            };
        }
    }
}
