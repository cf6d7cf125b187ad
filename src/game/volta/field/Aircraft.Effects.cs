namespace Lamplight.Game;

// What the craft shows of the battle: the camera's shake on a hit, stun sparks and the warning markers.
public sealed partial class Aircraft
{
    /// <summary>How many warning markers each reset makes sure of.</summary>
    public const int MadeWarns = 100;
    private const float WarnDepth = -10f;
    private const float HitShakeTime = 0.5f;
    private const float HitShakeStrength = 1f;
    private const int HitShakeVibrato = 10;
    private const float ShakeRandomness = 90f;

    public SceneObject? baseWarn;
    public SceneObject? Target;
    public List<SceneObject> warns = [];
    public int maxWarnLength;
    public int currentWarnLength;

    private Action? settleCamera;
    private Action? stunOver;

    /// <summary>Shakes the camera; each shake ends by putting the camera back in its place.</summary>
    public void Shake()
    {
        if (myCamera is null)
            return;
        settleCamera ??= () => myCamera.LocalPosition = Vector3.Zero;
        myCamera.ShakeLocalPosition(HitShakeTime, new Vector2(HitShakeStrength), HitShakeVibrato, ShakeRandomness)
            .SetSnapping().SetEase(Ease.InExpo).OnComplete(settleCamera);
    }

    // The picture shakes rather than the body, so the physics keeps its own hold of where the craft is.
    internal void ShakeStun(float duration, Vector2 strength, int vibrato, Action done)
    {
        Tweens.Kill(Transform);
        var picture = renderer?.Transform;
        if (picture is null || picture == Transform)
        {
            Tweens.DelayedCall(duration, done).SetId(Transform);
            return;
        }
        picture.LocalPosition = Vector3.Zero;
        stunOver = done;
        picture.ShakeLocalPosition(duration, strength, vibrato, ShakeRandomness).SetId(Transform).OnComplete(stunOver);
    }

    public void StartStun() => Stun?.Play();

    public void StopStun() => Stun?.Stop();

    /// <summary>Shows that many warning markers, making more if there are too few; markers are never destroyed.</summary>
    public void SetDisplayCount(int count)
    {
        currentWarnLength = count;
        if (count > maxWarnLength && baseWarn is not null)
        {
            for (var i = maxWarnLength; i < count; i++)
                warns.Add(SceneObject.Instantiate(baseWarn, Transform));
            maxWarnLength = count;
        }
        for (var i = 0; i < warns.Count; i++)
        {
            var shown = i < count;
            if (warns[i].ActiveSelf != shown)
                warns[i].SetActive(shown);
        }
    }

    public void DisplayWarn(int index, float x, float y)
    {
        if (index < warns.Count)
            warns[index].Transform.LocalPosition = new Vector3(x, y, WarnDepth);
    }
}
