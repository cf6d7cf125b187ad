/*
 * Covers the extension helpers for transforms, layers, delayed actions, sprite colours and canvas
 * positions. Each test builds a few scene objects, calls the helpers and reads the result back
 * from the engine's own properties. Frames are run only where an effect waits for them, as with
 * destroyed children and delayed actions.
 */
using Dunmar.DunmarUtils;

namespace Lamplight.Tests.Utils;

public sealed class TransformHelperTests : EngineTest
{
    [Fact]
    public void SingleComponentsOfPositionRotationAndScale()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        var t = child.Transform;
        t.SetWorldX(15);
        t.AddWorldY(2);
        t.SetLocalZ(3);
        t.SetScaleY(2);
        // World X 15 less the parent's 10 leaves a local X of 5; the parent adds nothing in Y or
        // Z.
        Assert.Equal(new Vector3(5, 2, 3), t.LocalPosition);
        Assert.Equal(new Vector3(15, 2, 3), t.Position);
        Assert.Equal(new Vector3(1, 2, 1), t.LocalScale);

        t.SetLocalRotZ(90);
        var angles = EulerAngles.FromRotation(t.LocalRotation);
        Assert.Equal(0, angles.X, 3);
        Assert.Equal(0, angles.Y, 3);
        Assert.Equal(90, angles.Z, 3);
        Assert.Equal(90, t.LocalAngle, 3);
        // Setting one angle must keep the others, so the 90 degrees about Z have to survive this
        // call. The values are rounded because the way through a quaternion is not exact.
        t.SetLocalRotX(30);
        var both = EulerAngles.FromRotation(t.LocalRotation);
        Assert.Equal((30f, 0f, 90f), (MathF.Round(both.X, 3), MathF.Round(both.Y, 3), MathF.Round(both.Z, 3)));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 20f)]
    public void PointsBetweenTwoTransforms(float fraction, float x)
    {
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        b.LocalPosition = new Vector3(10, 4, 0);
        Assert.Equal(x, a.PositionBetween(b, fraction).X);
    }

    [Fact]
    public void CopiesLayersAndChildren()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        var grandchild = new SceneObject("Grandchild");
        child.Transform.SetParent(root.Transform);
        grandchild.Transform.SetParent(child.Transform);
        root.SetLayerRecursively(8);
        Assert.Equal(8, grandchild.Layer);

        var copy = new SceneObject("Copy").Transform;
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.Transform.LocalScale = new Vector3(2, 2, 2);
        copy.CopyTransform(child.Transform);
        // The copy takes the world position but the local scale, so the two sides are compared in
        // those spaces.
        Assert.Equal((child.Transform.Position, child.Transform.LocalScale), (copy.Position, copy.LocalScale));

        root.Transform.DestroyAllChildren();
        // The children are checked after a frame has run, and the grandchild goes along with its
        // parent.
        RunFrames(1);
        Assert.False(child.IsAlive);
        Assert.False(grandchild.IsAlive);
        Assert.True(root.IsAlive);
    }

    [Fact]
    public void DelayedActionsWaitAtLeastAFrameAndStopWithTheirObject()
    {
        var holder = new SceneObject("Holder");
        var owner = holder.AddComponent<SpriteRenderer>();
        var runs = 0;
        owner.Invoke(() => runs++, 0f);
        // Even a delay of zero does not run the action within the call; it has to wait for a
        // frame.
        Assert.Equal(0, runs);
        RunFrames(1);
        Assert.Equal(1, runs);
        owner.Invoke(() => runs++, 0.5f);
        RunFrames(20);
        // Twenty frames are a third of a second, short of the 0.5 s delay. The next thirty pass
        // that mark, so an unchanged count shows that the inactive object stopped the action.
        holder.SetActive(false);
        RunFrames(30);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void SpriteAlpha()
    {
        var renderer = new SceneObject("S").AddComponent<SpriteRenderer>();
        renderer.Color = new Color(0.2f, 0.4f, 0.6f);
        renderer.SetAlpha(0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), renderer.Color);
    }

    [Fact]
    public void AWorldPointLandsOnTheCanvasCountedFromItsMiddle()
    {
        var camera = SpriteScene.Camera();
        camera.Transform.Position = new Vector3(100f, 50f, 0f);
        var half = camera.ViewSize * 0.5f;
        var canvas = UIScene.Canvas();
        // The camera's centre maps to the canvas origin, and the point's depth of 3 has no effect.
        Assert.Equal(Vector2.Zero, GenericUtils.ToCanvasPosition(new Vector3(100f, 50f, 3f), camera, canvas));
        // The right edge of the view lies at 128, half of a canvas 256 units wide. A quarter of
        // the view height downwards is 36 of 144 units, negative because Y grows upwards.
        Assert.Equal(new Vector2(128f, -36f),
            GenericUtils.ToCanvasPosition(new Vector3(100f + half.X, 50f - half.Y * 0.5f, 0f), camera, canvas));
    }
}
