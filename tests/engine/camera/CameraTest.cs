namespace Lamplight.Tests;

/// <summary>A follow camera and targets on a fresh engine, with what the camera shows read off its object.</summary>
public abstract class CameraTest : EngineTest
{
    protected static FollowCamera NewCamera(Vector2 at, float smoothness = 0f)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new Vector3(at, -10f);
        var camera = obj.AddComponent<FollowCamera>();
        camera.Smoothness = new Vector2(smoothness);
        return camera;
    }

    protected static Transform NewTarget(Vector2 at, string name = "Target")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        return obj.Transform;
    }

    /// <summary>A target that walks a fixed distance every physics step, as the player character does.</summary>
    protected static Transform NewWalker(Vector2 at, Vector2 perStep)
    {
        var target = NewTarget(at, "Walker");
        target.SceneObject.AddComponent<Pacer>().PerStep = perStep;
        return target;
    }

    protected static Vector2 Shown(FollowCamera camera)
    {
        var p = camera.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    protected static Vector2 Flat(Transform t) => new(t.Position.X, t.Position.Y);

    protected static void Place(Transform t, Vector2 at) => t.Position = new Vector3(at, t.Position.Z);

    public sealed class Pacer : Component
    {
        public Vector2 PerStep;

        protected internal override void OnHostStep() => Transform.LocalPosition += new Vector3(PerStep, 0f);
    }
}
