namespace Lamplight.Engine;

/// <summary>
/// What a ray, box or circle cast found: the collider, where and with what surface normal, and how far along
/// the cast. A cast that found nothing has no collider.
/// </summary>
public readonly record struct RayHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public bool IsHit => Collider is not null;

    public Transform? Transform => Collider?.Transform;

    public Body2D? Body => Collider?.Body;
}
