/*
 * Loads a scene whose body and collider are set through properties, then checks the values both on
 * the components and in the physics world by point queries.
 */
namespace Lamplight.Tests;

public sealed class PropertyFieldTests : EngineTest
{
    private const string Scene = """
        kind: scene
        Crate:
          position: [0, 20]
          components:
            - Body2D: { Type: Kinematic, GravityScale: 0, FixedRotation: true }
            - BoxCollider2D: { Size: [12, 6], Offset: [1, 2], IsTrigger: true }
        """;

    [Fact]
    public void Content_sets_the_properties_of_bodies_and_colliders_that_have_no_field_of_their_name()
    {
        using var content = new TempContent().Write("scenes/Crates.yaml", Scene);
        Content.Use(content.Folder);
        Scenes.Load("Scenes/Crates");
        RunFrames(2);

        var crate = SceneObject.Find("Crate")!;
        var body = crate.GetComponent<Body2D>()!;
        var box = crate.GetComponent<BoxCollider2D>()!;
        Assert.Equal((BodyType2D.Kinematic, 0f, true), (body.Type, body.GravityScale, body.FixedRotation));
        Assert.Equal((new Vector2(12, 6), new Vector2(1, 2), true), (box.Size, box.Offset, box.IsTrigger));
        // Position (0, 20) plus offset (1, 2) centres the box on (1, 22), so it spans X from -5 to
        // 7 and Y from 19 to 25. Without the offset this point would miss; the next one lies just
        // past the right edge.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(6.5f, 24.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(7.5f, 24.5f)));
    }
}
