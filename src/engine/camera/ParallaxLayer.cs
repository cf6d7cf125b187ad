namespace Lamplight.Engine;

/// <summary>
/// A layer of the scene that follows part of the follow camera's movement away from the parallax root: far
/// backgrounds follow much of it, near ones little, and a factor of 0 keeps the layer where it was placed.
/// </summary>
public sealed class ParallaxLayer : Component
{
    /// <summary>The share of the camera's movement the layer makes, horizontally and vertically.</summary>
    public Vector2 Factor;

    // Where the layer stands while the camera is at the parallax root.
    private Vector3 home;

    protected internal override void OnHostCreate() => home = Transform.LocalPosition;

    protected internal override void OnHostEnable() => FollowCamera.AddLayer(this);

    protected internal override void OnHostDisable() => FollowCamera.RemoveLayer(this);

    // The shift is rounded to whole units on its own, so every pixel of the layer moves together.
    internal void Follow(Vector2 cameraShift, bool snap)
    {
        var shift = cameraShift * Factor;
        if (snap)
            shift = FollowCamera.Snap(shift);
        Transform.LocalPosition = home + new Vector3(shift, 0f);
    }
}
