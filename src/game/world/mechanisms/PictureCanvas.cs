namespace Lamplight.Game;

/// <summary>
/// A canvas Hal draws the remembered picture on with the brush, or erases; what is on it sets the flags of its
/// conditions. The picture is a flag of its own, so the canvas shows it again when its scene starts.
/// </summary>
public sealed partial class PictureCanvas : FCScriptlet
{
    public const string UNSET_NAME = "UNSET";

    public SpriteRenderer? renderer;

    /// <summary>A picture is on the canvas.</summary>
    public bool isDraw;

    public SaveIDWithStringValue canvasID;

    /// <summary>The flags set by what is drawn.</summary>
    public List<PictureCondition> conditions = [];

    private Action? clearSprite;

    public override void FCAwake()
    {
        isStartOnly = true;
        renderer = GetComponent<SpriteRenderer>();
    }

    // The conditions' flags were saved with the picture, so none is written here.
    public override void FCStart()
    {
        if (PicturePocket.Instance?.GetPictureData(canvasID) is not { } picture)
            return;
        if (renderer is not null)
            renderer.Sprite = picture.sprite;
        isDraw = true;
    }

    public void Draw()
    {
        if (isDraw)
            Erase();
        else
            Paint();
    }

    private void Paint()
    {
        var pocket = PicturePocket.Instance;
        pocket?.SetPictureData(canvasID);
        if (pocket?.GetPictureData(canvasID) is not { } picture)
            return;
        if (renderer is not null)
        {
            // A wipe still fading would take the new picture's sprite away when it ends.
            Tweens.Kill(renderer);
            renderer.Color = renderer.Color.WithAlpha(0f);
            renderer.Sprite = picture.sprite;
            Brush.FadeTo(renderer, 1f);
        }
        Test(picture);
        isDraw = true;
    }

    private void Erase()
    {
        if (renderer is not null)
        {
            Tweens.Kill(renderer);
            Brush.FadeTo(renderer, 0f).OnComplete(clearSprite ??= ClearSprite);
        }
        PicturePocket.Instance?.ErasePictureData(canvasID);
        Test(null);
        isDraw = false;
    }

    private void ClearSprite()
    {
        if (renderer is not null)
            renderer.Sprite = null;
    }

    private void Test(DrawableDatas.PictureData? picture)
    {
        foreach (var condition in conditions)
            condition.CheckAndChangeFlag(picture);
    }
}
