namespace Lamplight.Game;

/// <summary>
/// The picture Hal remembers, shown in the scene: swapped at once, or cross-faded while he holds the brush, and
/// faded out when he remembers none.
/// </summary>
public sealed class ImaginaryPicture : FCScriptlet, IFlagChangeHandler
{
    public SpriteRenderer? renderer;

    /// <summary>The picture the sprite was last set to show.</summary>
    public string currentName = "";

    /// <summary>Whether the sprite is faded out since the remembered picture was cleared.</summary>
    private bool faded;

    public override void FCAwake() => renderer = GetComponent<SpriteRenderer>();

    public override void FCStart()
    {
        NoSceneSaveData.Instance?.addFlagChangeHandler(this);
        Refresh();
    }

    public override void FCOnDestroy()
    {
        if (!QuitScript.applicationIsQuitting)
            NoSceneSaveData.Instance?.removeFlagChangeHandler(this);
    }

    public void OnChangeFlag() => Refresh();

    private void Refresh()
    {
        if (renderer is not { } sprite)
            return;
        var name = Brush.RememberedName;
        // Remembering the picture that was cleared brings it back, faded in as any other would be.
        if (name == currentName && !faded)
            return;
        Tweens.Kill(sprite);
        if (PicturePocket.Instance?.GetCurrentPictureData() is not { } picture)
        {
            Brush.FadeTo(sprite, 0f).SetId(sprite);
            faded = true;
            return;
        }
        currentName = picture.name;
        faded = false;
        if (Brush.IsHeld)
        {
            CrossFade(sprite, picture.sprite);
            return;
        }
        sprite.Sprite = picture.sprite;
        sprite.Color = sprite.Color.WithAlpha(1f);
    }

    private static void CrossFade(SpriteRenderer sprite, Sprite? next) =>
        Tweens.Sequence().Append(Brush.FadeTo(sprite, 0f)).AppendCallback(() => sprite.Sprite = next)
            .Append(Brush.FadeTo(sprite, 1f)).SetId(sprite);
}
