namespace Lamplight.Engine;

/// <summary>
/// Two colliders in touch during one step, copied out of the library: the lower id first, the objects of
/// their bodies, and for a collision the contact points with normals pointing from B towards A.
/// </summary>
internal sealed class NoticePair
{
    public readonly List<ContactPoint2D> Points = [];
    public long Key;
    public Collider2D A = null!;
    public Collider2D B = null!;
    public SceneObject? BodyObjectA;
    public SceneObject? BodyObjectB;

    public static long KeyOf(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public void Set(Collider2D a, Collider2D b)
    {
        (A, B) = a.Id < b.Id ? (a, b) : (b, a);
        Key = KeyOf(a, b);
        BodyObjectA = BodyObject(A);
        BodyObjectB = BodyObject(B);
        Points.Clear();
    }

    private static SceneObject? BodyObject(Collider2D collider)
    {
        var body = collider.attachedBody;
        return body is null || body.SceneObject == collider.SceneObject ? null : body.SceneObject;
    }
}
