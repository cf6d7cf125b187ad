/*
 * Pins down which collision and trigger notices arrive, in what order and how often. Each test
 * builds a small scene with Stage, attaches a Listener to one or both sides, runs frames and
 * compares the recorded texts. The endings part, disable, leave and destroy cover the ways a
 * contact can finish, and each must give the surviving side a single exit. The layer test works
 * through the collision matrix, and the last one mixes in a component that throws.
 */
namespace Lamplight.Tests;

public sealed class NoticeTests : EngineTest
{
    [Theory]
    [InlineData("part")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_collision_gives_an_enter_a_stay_in_every_later_step_and_one_exit(string ending)
    {
        var ground = Stage.Box("Ground", new(0, -10), new(200, 20));
        var faller = Stage.Box("Faller", new(0, 20), new(16, 16));
        var body = Stage.Body(faller, BodyType2D.Dynamic);
        var onGround = Listener.On(ground);
        var onFaller = Listener.On(faller);
        // Stops as soon as the first notice is in, so the lists checked next hold the enter and no
        // stay yet.
        Host.RunUntil(() => onFaller.Heard.Count > 0, 60, "the box to land");

        Assert.Equal(["enter Ground"], onFaller.Heard);
        Assert.Equal(["enter Faller"], onGround.Heard);
        // The normal points away from the other collider towards the listener's own, so the two
        // sides see opposite directions.
        Assert.Equal(Vector2.UnitY, onFaller.LastContact.Normal);
        Assert.Equal(-Vector2.UnitY, onGround.LastContact.Normal);
        // A box lying flat touches at two corners; the top of the ground is at y 0, because its
        // centre is at -10 and its height is 20.
        Assert.Equal(2, onFaller.LastContactCount);
        Assert.Equal(0f, onFaller.LastContact.Point.Y, 0.5f);
        RunFrames(5);
        Assert.Equal(5, onFaller.Count("stay Ground"));

        switch (ending)
        {
            case "part":
                // High enough that the box cannot fall back to the ground within the three frames
                // that follow.
                body.Transform.Position = new Vector3(0, 100, 0);
                break;
            case "disable":
                ground.Enabled = false;
                break;
            default:
                EngineObject.Destroy(ground.SceneObject);
                break;
        }
        RunFrames(3);

        Assert.Equal(1, onFaller.Count("exit Ground"));
        Assert.Equal("exit Ground", onFaller.Heard[^1]);
        Assert.Equal(0, onFaller.LastContactCount);
        // A destroyed object's listener hears no exit, while the faller still gets one and can
        // read the name of the ground from it.
        Assert.Equal(ending == "destroy" ? 0 : 1, onGround.Count("exit Faller"));
    }

    [Theory]
    [InlineData(BodyType2D.Static, "leave")]
    [InlineData(BodyType2D.Static, "disable")]
    [InlineData(BodyType2D.Static, "destroy")]
    [InlineData(BodyType2D.Kinematic, "leave")]
    [InlineData(BodyType2D.Kinematic, "disable")]
    [InlineData(BodyType2D.Kinematic, "destroy")]
    public void A_trigger_notices_what_enters_stays_and_leaves_without_any_dynamic_body(BodyType2D visitorType, string ending)
    {
        var area = Stage.Box("Area", new(100, 0), new(40, 40), trigger: true);
        var visitor = Stage.Box("Visitor", new(60, 0), new(10, 10));
        // A static visitor gets no body at all, just its collider.
        if (visitorType == BodyType2D.Kinematic)
            Stage.Body(visitor, BodyType2D.Kinematic);
        var inArea = Listener.On(area);
        var onVisitor = Listener.On(visitor);
        RunFrames(2);
        Assert.Empty(inArea.Heard);

        // The area spans x 80 to 120. The visitor is 10 wide, so it goes from 55 to 65, outside,
        // to 85 to 95, wholly inside.
        visitor.Transform.Position = new Vector3(90, 0, 0);
        RunFrames(4);
        // Four frames give one enter and then one stay for each of the other three.
        Assert.Equal(["trigger enter Visitor", "trigger stay Visitor", "trigger stay Visitor", "trigger stay Visitor"], inArea.Heard);
        Assert.Equal("trigger enter Area", onVisitor.Heard[0]);

        switch (ending)
        {
            case "leave":
                visitor.Transform.Position = new Vector3(200, 0, 0);
                break;
            case "disable":
                area.Enabled = false;
                break;
            default:
                EngineObject.Destroy(visitor.SceneObject);
                break;
        }
        RunFrames(3);

        Assert.Equal("trigger exit Visitor", inArea.Heard[^1]);
        Assert.Equal(1, inArea.Count("trigger exit Visitor"));
        Assert.Equal(ending == "destroy" ? 0 : 1, onVisitor.Count("trigger exit Area"));
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_each_other_without_notices_until_the_matrix_lets_them()
    {
        const int ghosts = 6;
        PhysicsLayers.SetCollision(0, ghosts, false);
        var ground = Stage.Box("Ground", new(0, -10), new(200, 20));
        var area = Stage.Box("Area", new(0, 40), new(40, 40), trigger: true);
        var ghost = Stage.Box("Ghost", new(0, 80), new(10, 10), layer: ghosts);
        Stage.Body(ghost, BodyType2D.Dynamic);
        var heard = Listener.On(ghost);
        RunFrames(40);
        Assert.Empty(heard.Heard);
        // The ground reaches down to y -20, so the ghost's centre has passed both the area and the
        // whole ground.
        Assert.True(ghost.Transform.Position.Y < -20f, "the ghost should have fallen through the ground");

        PhysicsLayers.SetCollision(0, ghosts, true);
        ghost.Transform.Position = new Vector3(0, 40, 0);
        RunFrames(1);
        Assert.Equal(["trigger enter Area"], heard.Heard);
        var found = new Collider2D[2];
        // The ghost was put at this same point, but the mask takes in layer 0 only, so the area
        // alone is found.
        Assert.Equal(1, Physics2D.OverlapPointAll(new(0, 40), found, PhysicsLayers.Bit(0)));
        Assert.Same(area, found[0]);
        _ = ground;
    }

    [Fact]
    public void A_notice_that_throws_is_logged_and_the_others_still_arrive()
    {
        ExpectError("thrown in a notice");
        var ground = Stage.Box("Ground", new(0, -10), new(200, 20));
        var faller = Stage.Box("Faller", new(0, 10), new(16, 16));
        Stage.Body(faller, BodyType2D.Dynamic);
        // Added before the listener on the same object, so the test shows that the exception keeps
        // the notice neither from the next component nor from the ground.
        faller.SceneObject.AddComponent<Thrower>();
        var heard = Listener.On(faller);
        var onGround = Listener.On(ground);
        Host.RunUntil(() => onGround.Heard.Count > 0, 60, "the box to land");

        Assert.Equal(["enter Ground"], heard.Heard);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnHostCollisionEnter(Collision2D collision) =>
            throw new InvalidOperationException("thrown in a notice");
    }
}
