/*
 * Builds the colliders that the physics tests share, each on a new scene object. Ground and Box
 * add no body, so what they make stays put unless a test moves it. Body then adds one to a
 * collider's object when the test needs it to move.
 */
namespace Lamplight.Tests;

/// <summary>Builds the static things of a physics test: ground lines, boxes and trigger areas.</summary>
public static class Stage
{
    public static ChainCollider2D Ground(int layer, params Vector2[] points)
    {
        // The tag is what makes a Walker count this as ground; a Box has none until the test sets
        // it.
        var ground = new SceneObject("Ground") { Tag = Walker.GroundTag, Layer = layer };
        var chain = ground.AddComponent<ChainCollider2D>();
        chain.Points = points;
        return chain;
    }

    public static BoxCollider2D Box(string name, Vector2 center, Vector2 size, int layer = 0, bool trigger = false)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(center, 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static Body2D Body(Collider2D collider, BodyType2D type, float gravityScale = 1f)
    {
        var body = collider.SceneObject.AddComponent<Body2D>();
        body.Type = type;
        body.GravityScale = gravityScale;
        return body;
    }
}
