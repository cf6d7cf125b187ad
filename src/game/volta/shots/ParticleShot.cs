namespace Lamplight.Game;

/// <summary>
/// A shot carried by the particles of an emitter on its object: each frame it steers every live particle, and
/// the particles' contacts with crafts and other shots are its hits.
/// </summary>
public abstract class ParticleShot : Shot
{
    public const string CraftTag = "AirCraft";
    public const string ShotTag = "Shot";

    public ParticleEmitter? particle;

    private List<ParticleCollision> collisionEvents = [];
    private List<Vector2> points = [];
    private Particle[] particles = [];

    /// <summary>Steers one particle; returns it as it is to be written back.</summary>
    public abstract Particle OnParticleUpdate(Particle p, IBattleStateHandler handler);

    public virtual void OnHitAirCraft(Aircraft craft, ParticleCollision collision) => HitCraft(craft, 0f);

    public virtual void OnHitShot(Shot shot, ParticleCollision collision)
    {
    }

    public override void FCAwake()
    {
        base.FCAwake();
        particle = GetComponent<ParticleEmitter>();
        var most = particle?.MaxParticles ?? 0;
        particles = new Particle[most];
        points = new List<Vector2>(most);
        collisionEvents = new List<ParticleCollision>(most);
    }

    public override void OnCreate(IBattleStateHandler handler)
    {
        if (particle is null || owner is null)
            return;
        particle.StartColor = handler.GetTeamColor(owner.GetColor());
        // A shot leaves through its own craft's hull, which it would otherwise meet as the craft flies on.
        particle.PassesThrough = owner.GetAirCraft()?.GetComponent<Collider2D>();
        particle.Play();
    }

    public override void OnControll(IBattleStateHandler handler)
    {
        if (!Alive(particle))
            return;
        points.Clear();
        var n = particle.GetParticles(particles);
        for (var i = 0; i < n; i++)
        {
            points.Add(particles[i].Position);
            particles[i] = OnParticleUpdate(particles[i], handler);
        }
        particle.SetParticles(particles.AsSpan(0, n));
    }

    public override List<Vector2> GetShotPoints(List<Vector2> into)
    {
        into.AddRange(points);
        return into;
    }

    protected override void OnHostParticleCollision(Collider2D other)
    {
        if (particle is null)
            return;
        if (other.CompareTag(CraftTag))
        {
            var craft = other.GetComponentInParent<Aircraft>();
            if (craft is null)
                return;
            particle.GetCollisions(other, collisionEvents);
            for (var i = 0; i < collisionEvents.Count; i++)
                OnHitAirCraft(craft, collisionEvents[i]);
        }
        else if (other.CompareTag(ShotTag))
        {
            var shot = other.GetComponentInParent<Shot>();
            if (shot is null)
                return;
            particle.GetCollisions(other, collisionEvents);
            for (var i = 0; i < collisionEvents.Count; i++)
                OnHitShot(shot, collisionEvents[i]);
        }
    }

    /// <summary>The velocity of a heading in degrees at a speed, with the factor all particle shots share.</summary>
    protected static Vector2 Velocity(float degrees, float speed) => Aircraft.Direction(degrees) * (speed * 0.5f);

    /// <summary>The bearing from a point to a craft, in degrees.</summary>
    protected static float Bearing(Vector2 from, Aircraft craft)
    {
        var way = craft.BodyPosition - from;
        return Degrees(MathF.Atan2(way.Y, way.X));
    }
}
