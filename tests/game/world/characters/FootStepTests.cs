using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class FootStepTests
{
    private static readonly Vector2 Flat = Vector2.UnitX;

    public static TheoryData<float, float, float, float> Faces() => new()
    {
        // Normal, then the step it gives from a flat last step.
        { 0f, 1f, 1f, 0f },
        { -0.5f, 0.8660254f, 0.8660254f, 0.5f },
        { 0.5f, 0.8660254f, 0.8660254f, -0.5f },
        // A wall on either side and a ceiling keep the last step.
        { 1f, 0f, 1f, 0f },
        { -1f, 0f, 1f, 0f },
        { 0f, -1f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_face_gives_the_step_to_the_right_along_it_and_a_wall_or_ceiling_keeps_the_last(float nx, float ny, float x, float y)
    {
        var step = FootColliderScript.StepAlong(new Vector2(nx, ny), Flat);
        Assert.Equal(x, step.X, 1e-5f);
        Assert.Equal(y, step.Y, 1e-5f);
    }

    [Fact]
    public void Touching_the_two_corners_of_a_box_and_then_the_ground_still_steps_to_the_right()
    {
        // The edges of a ground box that Hal's foot brushes on both sides before it settles on top of it.
        Vector2[] normals = [Vector2.Normalize(new(0.99f, 0.14f)), Vector2.Normalize(new(-0.99f, 0.14f)), Vector2.UnitY];
        var step = Flat;
        foreach (var normal in normals)
        {
            step = FootColliderScript.StepAlong(normal, step);
            Assert.True(step.X > 0f, $"The step {step} after the face {normal} goes left.");
        }
        Assert.Equal(Flat, step);
    }
}
