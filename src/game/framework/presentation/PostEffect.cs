namespace Lamplight.Game;

/// <summary>
/// One named full-screen pass over the picture of the camera on its object, at a level that is set at once or
/// eased; at level 0 the camera skips it. The controller finds it by its name.
/// </summary>
public class PostEffect : FCScriptlet
{
    public string name = "";

    /// <summary>The full-screen material; the picture so far is its main texture.</summary>
    public Material? target;

    /// <summary>The curve the level follows when it is eased.</summary>
    public Ease ease;

    public float level;

    /// <summary>The material's float that receives the level before each draw; none when empty.</summary>
    public string levelParamName = "";

    public bool hasName;

    private static readonly TweenProperty<PostEffect, float> Level =
        new(static e => e.level, static (e, v) => e.level = v);

    private readonly ScreenPass pass = new();
    private Camera? camera;

    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = true;
        hasName = levelParamName.Length > 0;
        pass.Name = name;
        pass.LevelParameter = levelParamName;
        pass.BeforeDraw = SetParam;
    }

    public override void FCStart()
    {
        base.FCStart();
        PostEffectController.Instance?.AddEffect(this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (!QuitScript.applicationIsQuitting)
            PostEffectController.Instance?.RemoveEffect(this);
    }

    /// <summary>Eases the level to the target over the duration in seconds; a duration of 0 sets it at once.</summary>
    public virtual void Controll(float targetLevel, float duration)
    {
        Tweens.Kill(this);
        if (duration != 0f)
            Tweens.To(this, Level, targetLevel, duration).SetEase(ease).SetId(this);
        else
            level = targetLevel;
    }

    /// <summary>Stops any easing and sets the level at once.</summary>
    public virtual void Controll(float targetLevel)
    {
        Tweens.Kill(this);
        level = targetLevel;
    }

    /// <summary>Sets further values of the material each time the pass is drawn; nothing here.</summary>
    public virtual void SetParam() { }

    /// <summary>The material the pass draws through at a level; the target at every level here.</summary>
    protected virtual Material? MaterialAt(float atLevel) => target;

    protected override void OnHostEnable()
    {
        camera = GetComponent<Camera>();
        if (camera is null)
        {
            Log.Error($"The post effect '{name}' stands on an object without a camera and draws nothing.", this);
            return;
        }
        if (!camera.Passes.Contains(pass))
            camera.Passes.Add(pass);
    }

    protected override void OnHostDisable() => camera?.Passes.Remove(pass);

    // The camera has drawn its picture and is about to run its passes: they draw at the level of this moment.
    protected override void OnHostPostRender()
    {
        pass.Level = level;
        pass.Material = MaterialAt(level);
    }
}
