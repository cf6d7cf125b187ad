/*
 * Covers physics settings that come from content: bodies and colliders filled in by property name,
 * misspelt property names, and the layer file. The tests write YAML into a temporary folder, then
 * either put it in use and inspect live objects or run ContentCheck and read its errors.
 */
namespace Lamplight.Tests;

public sealed class PhysicsContentTests : EngineTest
{
    private const string Crate = """
        kind: template
        Crate:
          components:
            - Body2D: { Type: Kinematic, Mass: 3, FixedRotation: true, GravityScale: 0.5 }
            - CircleCollider2D: { Radius: 4, Offset: [1, 2], IsTrigger: true, Friction: 0.25 }
          children:
            Lid:
              components:
                - BoxCollider2D: { Size: [6, 2] }
                - ChainCollider2D: { Points: [[0, 0], [3, 1], [6, 0]] }
        """;

    [Fact]
    public void Content_sets_bodies_and_colliders_by_their_property_names_and_a_copy_keeps_them()
    {
        using var content = new TempContent();
        content.Write("templates/Crate.yaml", Crate);
        Content.Use(content.Folder);
        var built = SceneObject.Instantiate(Assets.Load<Template>("templates/Crate")!);
        // The copy is taken from the live object before any frame has run, so settings must
        // already be carried over at that point. Both then go through the same asserts.
        var copy = SceneObject.Instantiate(built);
        RunFrames(1);

        foreach (var crate in new[] { built, copy })
        {
            var body = crate.GetComponent<Body2D>()!;
            var circle = crate.GetComponent<CircleCollider2D>()!;
            var lid = crate.Transform.Find("Lid")!.SceneObject;
            Assert.Equal((BodyType2D.Kinematic, 3f, true, 0.5f), (body.Type, body.Mass, body.FixedRotation, body.GravityScale));
            Assert.Equal((4f, new Vector2(1f, 2f), true, 0.25f), (circle.Radius, circle.Offset, circle.IsTrigger, circle.Friction));
            Assert.Equal(new Vector2(6f, 2f), lid.GetComponent<BoxCollider2D>()!.Size);
            Assert.Equal([new(0f, 0f), new(3f, 1f), new(6f, 0f)], lid.GetComponent<ChainCollider2D>()!.Points);
        }
    }

    [Fact]
    public void A_misspelt_property_is_an_error_that_names_the_one_meant()
    {
        using var content = new TempContent();
        // The replacement matches the exact text "Radius: 4" in Crate; if that value is edited
        // there, nothing is misspelt here and the test fails.
        content.Write("templates/Crate.yaml", Crate.Replace("Radius: 4", "Radus: 4", StringComparison.Ordinal));
        var errors = ContentCheck.Run(content.Folder);
        Assert.Contains(errors, e => e.ToString().Contains("did you mean 'Radius'?", StringComparison.Ordinal));
    }

    [Fact]
    public void The_layer_file_names_the_physics_layers_and_keeps_its_pairs_apart_after_a_physics_reset()
    {
        using var content = new TempContent();
        // The names map to layer numbers, and each pair under apart stops those two layers from
        // colliding.
        content.Write("data/layers.yaml", """
            kind: layers
            layers:
              0: Default
              8: GroundA
              9: GroundB
            apart:
              - [GroundA, GroundB]
            """);
        Content.Use(content.Folder);

        Assert.Equal((9, -1), (Layers.NameToLayer("GroundB"), Layers.NameToLayer("Nowhere")));
        // The reset comes after the layer file is in use, so the asserts below show that names and
        // pairs outlive it.
        Physics2D.Reset();
        Assert.Equal(8, Layers.NameToLayer("GroundA"));
        Assert.False(PhysicsLayers.GetCollision(8, 9));
        // GroundA still collides with itself, since the file separates it from GroundB alone.
        Assert.True(PhysicsLayers.GetCollision(8, 8));
    }
}
