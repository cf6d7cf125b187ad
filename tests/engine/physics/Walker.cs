namespace Lamplight.Tests;

/// <summary>
/// A character as the game drives one: a fixed-rotation body with a circle foot that counts ground contacts,
/// follows the ground's slope from the contact normals, and walks by moving its body each step.
/// </summary>
public sealed class Walker : Component
{
    public const string GroundTag = "Ground";
    public const float FootRadius = 8f;

    public readonly List<Vector2> Positions = new(4096);
    public readonly List<bool> Grounded = new(4096);
    public Body2D Body = null!;
    public float Speed = 2f;
    public float Walk;
    public bool Record = true;
    public Vector2 MoveDirect = Vector2.UnitX;
    public bool IsGround;
    public int GroundContacts;
    public int GroundExits;
    public Collider2D? LastGround;

    private readonly ContactPoint2D[] contacts = new ContactPoint2D[32];

    /// <summary>A walker whose foot stands at the point: a root with the body, its colliders on a child object.</summary>
    public static Walker At(Vector2 foot, int layer = 0)
    {
        var root = new SceneObject("Walker");
        root.Transform.Position = new Vector3(foot.X, foot.Y + FootRadius + 0.5f, 0f);
        var colliders = new SceneObject("Colliders") { Layer = layer };
        colliders.Transform.SetParent(root.Transform, worldPositionStays: false);
        colliders.AddComponent<CircleCollider2D>().Radius = FootRadius;
        var walker = root.AddComponent<Walker>();
        walker.Body = root.AddComponent<Body2D>();
        walker.Body.FixedRotation = true;
        return walker;
    }

    public SceneObject Colliders => Transform.GetChild(0).SceneObject;

    protected internal override void OnHostStep()
    {
        if (Record)
        {
            Positions.Add(Body.Position);
            Grounded.Add(IsGround);
        }
        if (Walk != 0f && IsGround)
            Body.MoveTo(Body.Position + MoveDirect * (Walk * Speed));
    }

    protected internal override void OnHostCollisionEnter(Collision2D collision)
    {
        if (collision.Other.CompareTag(GroundTag))
        {
            GroundContacts++;
            LastGround = collision.Other;
        }
    }

    protected internal override void OnHostCollisionStay(Collision2D collision)
    {
        if (!collision.Other.CompareTag(GroundTag))
            return;
        var count = collision.GetContacts(contacts);
        for (var i = 0; i < count; i++)
        {
            var normal = contacts[i].Normal;
            MoveDirect = Vector2.Normalize(MoveDirect - Vector2.Dot(MoveDirect, normal) * normal);
        }
        IsGround = true;
    }

    protected internal override void OnHostCollisionExit(Collision2D collision)
    {
        if (!collision.Other.CompareTag(GroundTag) || --GroundContacts > 0)
            return;
        GroundContacts = 0;
        MoveDirect = Vector2.UnitX;
        IsGround = false;
        GroundExits++;
    }
}
