namespace Lamplight.Game;

/// <summary>The saving indicator: it fades in within a few frames of a write starting and out slowly after it ends.</summary>
public class SyncUI : FCScriptlet
{
    public const float RiseStep = 0.2f;
    public const float FallStep = 0.01f;

    public UIImage? image;

    public float alpha { get; private set; }

    public override void FCUpdate()
    {
        base.FCUpdate();
        alpha = Math.Clamp(alpha + (SBox.I().isSaving ? RiseStep : -FallStep), 0f, 1f);
        if (image is null)
            return;
        image.Color = image.Color with { A = alpha };
        // Wholly clear, it is not worth a draw.
        image.Enabled = alpha > 0f;
    }
}
