/*
 * Lets one RightScript turn a leaning object and another push a body for thirty frames, then
 * checks the axis of the turn and the velocity.
 */
using Lamplight.Game;

namespace Lamplight.Tests;

public sealed class DeveloperScriptTests : EngineTest
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void The_test_mover_pushes_its_body_left_and_turns_about_its_own_up_axis_however_it_leans()
    {
        // Upright, the object's own up axis and the world's would be the same, and the test could
        // not tell them apart.
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var turner = new SceneObject("Turner");
        turner.Transform.LocalRotation = lean;
        turner.AddComponent<RightScript>();
        var pushed = new SceneObject("Pushed");
        var body = pushed.AddComponent<Body2D>();
        // Without gravity the vertical speed stays exactly 0.
        body.GravityScale = 0f;
        pushed.AddComponent<RightScript>();
        RunFrames(30);

        var rotation = turner.Transform.LocalRotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var leanUp = Vector3.Transform(Vector3.UnitY, lean);
        Assert.True(Vector3.Distance(leanUp, up) < Tolerance, $"its up axis moved from {leanUp} to {up}");
        // An object that never turned would keep its up axis too, so its side axis must have
        // moved.
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitX, lean), Vector3.Transform(Vector3.UnitX, rotation)) > 0.1f);
        Assert.Equal(new Vector2(-10f, 0f), body.Velocity);
    }
}
