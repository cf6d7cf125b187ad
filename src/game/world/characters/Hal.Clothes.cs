namespace Lamplight.Game;

// Hal's outfits, and the fades and tints of the sprite he wears.
public sealed partial class Hal
{
    private const string NoClothLine = "Hal has no outfit named ";

    /// <summary>The cloth sets, one object each; exactly one of them is shown.</summary>
    public List<ClothSet> clothSet = [];

    /// <summary>
    /// Puts on the outfit of that name and remembers it in the flags. An unknown name changes nothing: taking every
    /// outfit off for it would leave Hal unseen for the rest of the scene.
    /// </summary>
    public void ChangeCloth(string name)
    {
        var chosen = FindCloth(name);
        if (chosen?.controller is not { } next)
        {
            Log.Error(NoClothLine + name, this);
            return;
        }
        foreach (var set in clothSet)
        {
            if (set != chosen)
                set.controller?.SceneObject.SetActive(false);
        }
        currentCloth = chosen.name;
        NoSceneSaveData.Instance?.setStringValue(SaveIDWithStringValue.CURRENT_CLOTH_NAME, chosen.name);
        controller = next;
        spriteRenderer = next.GetComponent<SpriteRenderer>();
        next.SceneObject.SetActive(true);
    }

    public void FadeOut(float time, Curve? curve) => TweenColor(ChangeAlpha(SpriteColor, 0f), time, curve);

    public void FadeIn(float time, Curve? curve) => TweenColor(ChangeAlpha(SpriteColor, 1f), time, curve);

    /// <summary>Tints the whole sprite, its alpha included, over the time.</summary>
    public void ChangeColor(Color color, float time, Curve? curve) => TweenColor(color, time, curve);

    public void FadeOut(float time, Ease ease) => TweenColor(ChangeAlpha(SpriteColor, 0f), time, null, ease);

    public void FadeIn(float time, Ease ease) => TweenColor(ChangeAlpha(SpriteColor, 1f), time, null, ease);

    public void ChangeColor(Color color, float time, Ease ease) => TweenColor(color, time, null, ease);

    public static Color ChangeAlpha(Color color, float alpha) => color with { A = alpha };

    private Color SpriteColor => spriteRenderer?.Color ?? Color.White;

    private ClothSet? FindCloth(string name) =>
        Named.First(clothSet, name, static s => s.name);

    // A fade is known by the sprite it fades, so a new one on the same sprite replaces the old.
    private void TweenColor(Color end, float time, Curve? curve, Ease ease = Ease.Unset)
    {
        if (spriteRenderer is not { } sprite)
            return;
        Tweens.Kill(sprite);
        var tween = Tweens.To<Renderer, Color>(sprite, RendererColor, end, time).SetId(sprite);
        if (curve is not null)
            tween.SetEase(curve);
        else
            tween.SetEase(ease);
    }

    private static readonly TweenProperty<Renderer, Color> RendererColor =
        new(static r => r.Color, static (r, c) => r.Color = c);
}
