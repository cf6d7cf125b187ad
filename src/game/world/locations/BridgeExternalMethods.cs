namespace Lamplight.Game;

/// <summary>The bridge's hooks: the sky and the moon set for the last walk, and Hal hidden and shown around it.</summary>
public sealed class BridgeExternalMethods : NCScriptlet
{
    public Vector3 parallaxPos;
    public Vector3 bgPos;
    public Vector3 moonPos;
    public Transform? bgBase;
    public Transform? moon;

    public void ChangeRootPos()
    {
        Hal.Instance?.FadeOut(0f, null);
        if (FollowCamera.Main is { } camera)
            camera.ParallaxRoot = new Vector2(parallaxPos.X, parallaxPos.Y);
        if (bgBase is not null)
            bgBase.Position = bgPos;
        if (moon is not null)
            moon.Position = moonPos;
    }

    public void ResetHal() => Hal.Instance?.FadeIn(0f, null);
}
