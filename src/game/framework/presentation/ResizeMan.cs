namespace Lamplight.Game;

/// <summary>
/// How large the scene picture is shown, and how much of the world the follow camera keeps in view, set at once
/// or eased: zooms of events and blur areas go through here.
/// </summary>
public sealed class ResizeMan : FCSingletonScriptlet<ResizeMan>
{
    public const float DefaultScreenSize = Camera.DefaultOrthographicSize;

    /// <summary>Half the scene picture's height in world units, as the follow camera is given it.</summary>
    public static float resizeScreenSize = DefaultScreenSize;

    /// <summary>How many times the scene picture is enlarged in the window; at 1.5 the middle 320x180 units show.</summary>
    public static float magnification = Display.DefaultMagnification;

    /// <summary>An image that shows the scene picture, scaled with it; the window's own picture follows in any case.</summary>
    public RawImage? screenImage;

    /// <summary>
    /// The material the window shows the scene picture through, which only softens the edges between pixels at
    /// uneven magnifications; its "_IsPixelPerfect" picks sharp blocks.
    /// </summary>
    public Material? screenMaterial;

    private static readonly TweenProperty<ResizeMan, float> Magnification =
        new(static _ => magnification, static (r, v) =>
        {
            magnification = v;
            r.ResizeScreen();
        });

    static ResizeMan() => Application.WasReset += static () =>
    {
        resizeScreenSize = DefaultScreenSize;
        magnification = Display.DefaultMagnification;
    };

    public override void FCAwake()
    {
        base.FCAwake();
        isStartOnly = true;
    }

    public override void FCStart()
    {
        base.FCStart();
        if (screenMaterial is not null)
        {
            Display.PictureMaterial = screenMaterial;
            Display.PictureMaterialOnlySmooths = true;
        }
        ResizeScreen();
    }

    /// <summary>Shows the picture at the current magnification and gives the follow camera its screen size.</summary>
    public void ResizeScreen()
    {
        if (screenImage is not null)
            screenImage.Transform.LocalScale = new Vector3(magnification, magnification, 1f);
        Display.Magnification = magnification;
        FollowCamera.Main?.SetScreenSize(resizeScreenSize);
    }

    /// <summary>Eases the magnification to the scale over the duration along the curve, replacing any easing under way.</summary>
    public void SetSizeForTween(float targetScale, float duration, Ease curve)
    {
        Tweens.Kill(this);
        Tweens.To(this, Magnification, targetScale, duration).SetEase(curve).SetId(this);
    }

    /// <summary>Eases back to the usual magnification.</summary>
    public void ResetSizeForTween(float duration) => SetSizeForTween(Display.DefaultMagnification, duration, Ease.OutExpo);

    /// <summary>Stops any easing and sets the magnification at once.</summary>
    public void SetSize(float targetScale)
    {
        Tweens.Kill(this);
        magnification = targetScale;
        ResizeScreen();
    }
}
