/*
 * Shows or hides an overlay as the save flags change. Each flag change re-evaluates the condition
 * and passes it to SetDCActive; the enable hook then fades both sprites in, and the disable hook
 * makes them transparent at once.
 */
namespace Lamplight.Game;

/// <summary>The overlay shown while Hal holds the brush and remembers a picture to draw.</summary>
public sealed class ImagineScript : DCScriptlet, IFlagChangeHandler
{
    public const float OverlayAlpha = 0.8f;

    public SpriteRenderer? renderer;
    public SpriteRenderer? childRenderer;

    private static bool Imagines => Brush.IsHeld && Brush.RememberedName.Length > 0;

    public override void FCStart()
    {
        base.FCStart();
        NoSceneSaveData.Instance?.addFlagChangeHandler(this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        // The handler is left registered when the application is quitting.
        if (!QuitScript.applicationIsQuitting)
            NoSceneSaveData.Instance?.removeFlagChangeHandler(this);
    }

    public void OnChangeFlag() => SetDCActive(Imagines);

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        // Being enabled is not proof that the condition holds, so it is checked again here and the
        // overlay switches itself off before any fade begins.
        if (!Imagines)
        {
            SetDCActive(false);
            return;
        }
        if (renderer is not null)
            Brush.FadeTo(renderer, OverlayAlpha);
        if (childRenderer is not null)
            Brush.FadeTo(childRenderer, 1f);
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        base.DCStartOnDisable(isCancel);
        // Back to zero alpha, so that the next showing fades in from nothing.
        if (renderer is not null)
            renderer.Color = Color.White.WithAlpha(0f);
        if (childRenderer is not null)
            childRenderer.Color = Color.White.WithAlpha(0f);
    }
}
