namespace Lamplight.Engine;

/// <summary>
/// Emits particles that move under gravity, change colour and size over their lives and are drawn as one sprite
/// each, all of them one part of the renderer, batched with the scene's other quads of that texture. Code can read and write the live particles, and they can touch the
/// colliders of chosen layers, which both sides hear of. Playing, pausing and stopping reach the emitters below
/// it too.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    public Sprite? Sprite;

    public int MaxParticles = 1000;

    public bool PlayOnStart = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 5f;

    /// <summary>Whether a cycle follows the last; otherwise emission ends with the first.</summary>
    public bool Loop = true;

    /// <summary>Particles born a second while the cycle runs.</summary>
    public float Rate = 10f;

    public List<ParticleBurst> Bursts = [];

    /// <summary>Seconds a particle lives, give or take up to the random part.</summary>
    public float Lifetime = 1f;

    public float LifetimeRandom;

    /// <summary>World units a second at birth, give or take up to the random part.</summary>
    public float Speed = 5f;

    public float SpeedRandom;

    /// <summary>The direction of birth in degrees counter-clockwise from +x, turned with the emitter.</summary>
    public float Angle = 90f;

    /// <summary>Degrees to either side of the direction that a particle may be born at.</summary>
    public float Spread;

    /// <summary>An upright box around the emitter in which particles are born; zero is its point.</summary>
    public Vector2 Area;

    /// <summary>World units a second squared.</summary>
    public Vector2 Gravity;

    public Color StartColor = Color.White;

    public float StartSize = 1f;

    /// <summary>Tints from birth to death, evenly spaced over the life; none leaves the colour as it is.</summary>
    public List<Color> ColorOverLife = [];

    /// <summary>Size factors from birth to death, evenly spaced over the life; none leaves the size as it is.</summary>
    public List<float> SizeOverLife = [];

    /// <summary>The layers whose colliders the particles touch; none by default.</summary>
    public int CollisionMask;

    /// <summary>How far from its centre a particle touches, in world units; none makes it a point.</summary>
    public float CollisionRadius;

    public ParticleResponse Response;

    /// <summary>A collider the particles touch but pass through, whatever the response: that of the body firing them.</summary>
    public Collider2D? PassesThrough;

    /// <summary>The share of its speed a bouncing particle keeps.</summary>
    public float Bounciness = 0.5f;

    /// <summary>Destroys the emitter's object once emission has ended and its last particle has died.</summary>
    public bool DestroyWhenDone;

    private const float WarmUpSlack = 1e-3f;

    private readonly List<ParticleCollision> collisions = [];
    private Particle[] particles = [];
    private ParticleBurst[] bursts = [];
    private int count;
    private float cycleTime;
    private float owed;
    private int nextBurst;
    private bool emitting;
    private bool paused;
    private bool ran;
    private bool toldDone;

    internal bool noticesQueued;

    public int ParticleCount => count;

    /// <summary>Whether the emission cycle runs; particles may outlive it.</summary>
    public bool IsEmitting => emitting;

    public bool IsPaused => paused;

    /// <summary>Emits, or goes on after a pause; an emitter that emits already goes on as it is.</summary>
    public void Play()
    {
        foreach (var emitter in ThisAndBelow())
            emitter.PlayOwn();
    }

    /// <summary>Holds the cycle and every particle where they are until the next play.</summary>
    public void Pause()
    {
        foreach (var emitter in ThisAndBelow())
            emitter.paused = true;
    }

    /// <summary>Ends emission; the live particles live out their lives, or go at once when cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var emitter in ThisAndBelow())
        {
            emitter.emitting = false;
            emitter.paused = false;
            if (clear)
                emitter.count = 0;
        }
    }

    /// <summary>
    /// Runs the emitter ahead by that many seconds at once, from a fresh start when asked, and holds it there until
    /// it plays. What the particles touch on the way is not told.
    /// </summary>
    public void Simulate(float seconds, bool restart = true)
    {
        foreach (var emitter in ThisAndBelow())
        {
            if (restart)
            {
                emitter.count = 0;
                emitter.emitting = false;
            }
            emitter.paused = false;
            if (!emitter.emitting)
                emitter.PlayOwn();
            // Equal steps of at most a physics step, so the warm-up comes out the same as frames would.
            var steps = Math.Max(1, (int)MathF.Ceiling(seconds / Time.FixedDelta - WarmUpSlack));
            for (var i = 0; i < steps; i++)
                emitter.Advance(seconds / steps);
            emitter.collisions.Clear();
            emitter.paused = true;
        }
    }

    /// <summary>Copies the live particles, oldest first, into the span; returns how many there are in it.</summary>
    public int GetParticles(Span<Particle> into)
    {
        var n = Math.Min(count, into.Length);
        particles.AsSpan(0, n).CopyTo(into);
        return n;
    }

    /// <summary>Makes these the live particles; those whose age has reached their lifetime die at the next update.</summary>
    public void SetParticles(ReadOnlySpan<Particle> from)
    {
        Ready();
        var n = Math.Min(from.Length, particles.Length);
        from[..n].CopyTo(particles);
        count = n;
    }

    /// <summary>Fills the list with the touches of the last update on that collider; returns how many.</summary>
    public int GetCollisions(Collider2D collider, List<ParticleCollision> into)
    {
        into.Clear();
        foreach (var collision in collisions)
        {
            if (collision.Collider == collider)
                into.Add(collision);
        }
        return into.Count;
    }

    internal List<ParticleCollision> Collisions => collisions;

    protected internal override void OnHostEnable()
    {
        Animations.Add(this);
        base.OnHostEnable();
    }

    protected internal override void OnHostDisable()
    {
        Animations.Remove(this);
        base.OnHostDisable();
    }

    protected internal override void OnHostStart()
    {
        if (PlayOnStart)
            PlayOwn();
    }

    private ParticleEmitter[] ThisAndBelow() => SceneObject.GetComponentsInChildren<ParticleEmitter>();

    private void PlayOwn()
    {
        if (paused)
        {
            paused = false;
            if (emitting)
                return;
        }
        if (emitting)
            return;
        Ready();
        bursts = [.. Bursts];
        Array.Sort(bursts, static (a, b) => a.Time.CompareTo(b.Time));
        emitting = true;
        ran = true;
        toldDone = false;
        cycleTime = 0f;
        owed = 0f;
        nextBurst = 0;
    }

    private void Ready()
    {
        var capacity = Math.Clamp(MaxParticles, 0, IGraphicsDevice.MaxQuadsPerDraw);
        // Room for a touch a particle, so a frame of many touches does not grow the list.
        if (CollisionMask != 0 && collisions.Capacity < capacity)
            collisions.Capacity = capacity;
        if (particles.Length == capacity)
            return;
        var kept = particles;
        particles = new Particle[capacity];
        count = Math.Min(count, capacity);
        kept.AsSpan(0, count).CopyTo(particles);
    }
}
