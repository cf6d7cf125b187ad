namespace Lamplight.Game;

/// <summary>Blurs the far layers and changes the magnification while Hal is inside, and puts both back when he leaves.</summary>
public class NCBlurAreaScriptlet : NCScriptlet
{
    public const string BlurEffect = "BlurBack";

    /// <summary>The far layers' level outside every blur area.</summary>
    public const float ClearLevel = 1f;

    public string targetTag = AreaTarget.DefaultTag;
    public string targetName = AreaTarget.DefaultName;
    public float zoomLevel = Display.DefaultMagnification;
    public float blurLevel;

    /// <summary>Seconds both changes take.</summary>
    public float duration = 2f;

    protected override void OnHostTriggerEnter(Collider2D other)
    {
        if (AreaTarget.Matches(other, targetTag, targetName))
            SetBlur();
    }

    protected override void OnHostTriggerExit(Collider2D other)
    {
        if (AreaTarget.Matches(other, targetTag, targetName))
            ResetBlur();
    }

    public void SetBlur() => Apply(blurLevel, zoomLevel);

    public void ResetBlur() => Apply(ClearLevel, Display.DefaultMagnification);

    private void Apply(float blur, float zoom)
    {
        PostEffectController.Instance?.ControllEffect(BlurEffect, blur, duration);
        ResizeMan.Instance?.SetSizeForTween(zoom, duration, Ease.OutSine);
    }
}
