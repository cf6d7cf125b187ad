namespace Lamplight.Game;

/// <summary>
/// A fish spawner: while its flag is up it opens, lets out one fish that swims between the spawner and its far
/// end, closes, and waits for that fish to be gone and its interval to pass before the next.
/// </summary>
public sealed class FishEnterAreaScript : FCScriptlet
{
    private const string OpenClip = "OPEN";
    private const string CloseClip = "CLOSE";
    private const float MakeAt = 1f;
    private const float CloseAt = 2f;

    public float interval = 10f;
    public float duration = 4f;
    public float offsetY = 16f;
    public float offsetZ = -10f;

    /// <summary>The fish now alive, if any.</summary>
    public FishScript? fish;

    public ClipPlayer? startAnimation;
    public Template? targetTemplate;

    /// <summary>The far end of the fish's swimming range.</summary>
    public Transform? endPosition;

    /// <summary>The spawner runs only while this flag is true.</summary>
    public SaveIDWithBoolValue makeKey;

    public int phase;
    public float time;

    public override void FCUpdate()
    {
        base.FCUpdate();
        if (NoSceneSaveData.Instance?.getBoolValue(makeKey) != true)
            return;
        time += Time.Delta;
        switch (phase)
        {
            case 0:
                startAnimation?.Play(OpenClip);
                phase = 1;
                break;
            case 1 when time > MakeAt:
                Make();
                phase = 2;
                break;
            case 2 when time > CloseAt:
                startAnimation?.Play(CloseClip);
                phase = 3;
                Rest();
                break;
            case 3:
                Rest();
                break;
        }
    }

    private void Rest()
    {
        if (time > interval + duration && !Alive(fish))
            (phase, time) = (0, 0f);
    }

    private void Make()
    {
        if (targetTemplate is null)
            return;
        var made = SceneObject.Instantiate(targetTemplate);
        var at = Transform.Position;
        made.Transform.Position = new Vector3(at.X, at.Y + offsetY, at.Z + offsetZ);
        made.Transform.Rotation = Transform.Rotation;
        made.SetActive(true);
        made.Transform.SetParent(Transform);
        fish = made.GetComponentInChildren<FishScript>();
        if (fish is null)
            return;
        var end = endPosition?.Position.X ?? at.X;
        fish.leftX = MathF.Min(at.X, end);
        fish.rightX = MathF.Max(at.X, end);
    }
}
