namespace Lamplight.Game;

/// <summary>
/// Turns the world pause into a freeze of its own object: its driven components stop being driven, the tweens of
/// its transform and sprite and its clips stand still and its body sleeps, and each goes on from there when it
/// resumes.
/// </summary>
public class FCPausableScriptlet : FCScriptlet
{
    private SpriteRenderer? renderer;
    private ClipPlayer? animation;
    private Body2D? body2D;
    private FCScriptlet[] fcObjects = [];
    private Vector3 velocity;
    private float angularVeloccity;

    /// <summary>The speed of each clip state by name as the last pause found it; none before the first pause.</summary>
    private Dictionary<string, float>? speeds;

    public override void FCAwake()
    {
        base.FCAwake();
        renderer = GetComponent<SpriteRenderer>();
        animation = GetComponent<ClipPlayer>();
        body2D = GetComponent<Body2D>();
        fcObjects = SceneObject.GetComponents<FCScriptlet>();
    }

    public override void FCPause()
    {
        base.FCPause();
        if (isPause)
            return;
        SetPause(true);
        Tweens.Pause(Transform);
        if (Alive(animation))
        {
            speeds = new Dictionary<string, float>(StringComparer.Ordinal);
            foreach (var state in animation.States)
            {
                speeds[state.Name] = state.Speed;
                state.Speed = 0f;
            }
        }
        if (Alive(renderer))
            Tweens.Pause(renderer);
        if (Alive(body2D))
        {
            velocity = new Vector3(body2D.Velocity, 0f);
            angularVeloccity = body2D.AngularVelocity;
            body2D.Sleep();
        }
    }

    public override void FCResume()
    {
        base.FCResume();
        if (!isPause)
            return;
        SetPause(false);
        Tweens.Resume(Transform);
        if (Alive(animation) && speeds is not null)
        {
            // A state added during the pause was never recorded, so it keeps the speed it was given.
            foreach (var state in animation.States)
            {
                if (speeds.TryGetValue(state.Name, out var speed))
                    state.Speed = speed;
            }
        }
        if (Alive(renderer))
            Tweens.Resume(renderer);
        if (Alive(body2D))
        {
            body2D.Velocity = new Vector2(velocity.X, velocity.Y);
            body2D.AngularVelocity = angularVeloccity;
            body2D.WakeUp();
        }
    }

    private void SetPause(bool value)
    {
        foreach (var scriptlet in fcObjects)
        {
            if (Alive(scriptlet))
                scriptlet.isPause = value;
        }
    }
}
