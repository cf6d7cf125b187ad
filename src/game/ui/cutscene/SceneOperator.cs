namespace Lamplight.Game;

/// <summary>
/// The cut-scene screen: what an event puts over the scene. A full-screen picture with its clips and materials,
/// pictures by name or from the captured ones with a page-slide between them, the moving last picture, and the
/// five text performances, which the player moves on with any key while the text box holds the input.
/// </summary>
public sealed partial class SceneOperator : FCSingletonScriptlet<SceneOperator>, IVoidRequestHandler
{
    private const string AnyKeyLine = "AnyKeyが押されました。";

    /// <summary>How far the running page-slide has come, 0 to 1.</summary>
    public float intent;

    public UIText? shockText;
    public UIText? flashbackText;

    /// <summary>The tale in three colour layers, which always show the same text.</summary>
    public UIText? taleWhiteText;

    public UIText? taleRedText;
    public UIText? taleBlueText;
    public UIText? systemText;
    public UIText? emergencyText;

    /// <summary>Plays the named clips on the scene picture.</summary>
    public ClipPlayer? animation;

    public UIImage? sceneImage;
    public UIImage? sceneBackImage;

    /// <summary>The incoming picture of a page-slide; hidden otherwise.</summary>
    public UIImage? escapeImage;

    public MaterialDatas? materialDatas;
    public PathMoveScript? lastImage;

    /// <summary>Shown behind a picture drawn with a material of its own.</summary>
    public Sprite? blackSprite;

    /// <summary>The clip last played; every later picture stops it again.</summary>
    public string prevClipName = "";

    /// <summary>A key was pressed while the text box held the input.</summary>
    public bool nextTrigger;

    public override void FCStart()
    {
        base.FCStart();
        InputReceptor.Instance?.AddVoidHandler(InputRequestID.ANYKEY, this);
        var black = new Texture(1, 1) { Name = "Black" };
        black.SetPixel(0, 0, Color.Black);
        blackSprite = new Sprite(black, new Rect(0f, 0f, 1f, 1f), Vector2.Zero);
    }

    public void Request(InputRequestID requestKey, bool isLoop)
    {
        if (requestKey != InputRequestID.ANYKEY
            || InputReceptor.Instance?.GetLockPattern() != RequestLockPatternID.TEXTBOX)
            return;
        if (onLog && Log.IsOn)
            Log.Info(AnyKeyLine, this);
        nextTrigger = true;
    }

    /// <summary>The call-out shows the text of the key; scene data binds it.</summary>
    public void SetShockText(string key)
    {
        if (shockText is not null)
            shockText.Text = Text(key);
    }

    public void SetTaleText(string text) => SetTale(text, int.MaxValue);

    private void SetTale(string text, int visible)
    {
        SetLabel(taleWhiteText, text, visible);
        SetLabel(taleRedText, text, visible);
        SetLabel(taleBlueText, text, visible);
    }

    private static void SetLabel(UIText? label, string text, int visible = int.MaxValue)
    {
        if (label is null)
            return;
        label.Text = text;
        label.VisibleCharacters = visible;
    }

    private static string Text(string key) => LanguageDictionary.Instance?.GetText(key) ?? key;

    private static DCScriptletController? Panels => DCScriptletController.Instance;
}
