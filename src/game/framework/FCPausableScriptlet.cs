namespace Lamplight.Game;

/// <summary>
/// Turns the world pause into a freeze of its own object: its driven components stop being driven, the tweens of
/// its transform and sprite stand still and its body sleeps, and each goes on from there when it resumes.
/// </summary>
public class FCPausableScriptlet : FCScriptlet
{
    private SpriteRenderer? renderer;
    private Body2D? body2D;
    private FCScriptlet[] fcObjects = [];
    private Vector3 velocity;
    private float angularVeloccity;

    public override void FCAwake()
    {
        base.FCAwake();
        renderer = GetComponent<SpriteRenderer>();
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
