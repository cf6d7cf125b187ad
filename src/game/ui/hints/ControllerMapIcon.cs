namespace Lamplight.Game;

/// <summary>
/// Shows which key or pad button performs one action: a main glyph, an optional modifier glyph and a label, all
/// faded through one canvas group. The glyphs follow the device in use, show pressed while held, fade in when
/// they become relevant and out again unless constant, and fade out while a tutorial asks for another action
/// or a chosen object is showing.
/// </summary>
public partial class ControllerMapIcon : FCScriptlet, IChangeInputMapHandler, INoControllHandler
{
    public const float FadeSeconds = 1f;
    public const float ShowSeconds = 5f;
    public const float IdleFadeSeconds = 2f;

    /// <summary>How far the paired stick leans before the glyph shows pressed.</summary>
    public const float StickThreshold = 0.2f;

    public string actionName = "";

    /// <summary>The hint's label; only hints with one fade in while the player is idle.</summary>
    public UIText? text;

    /// <summary>The hint stays visible once it has faded in.</summary>
    public bool isConstantDisplay;

    public UIImage? modifyKeyImage;
    public UIImage? mainKeyImage;
    public CanvasGroup? group;

    /// <summary>Resize the rectangle to the glyphs and the label.</summary>
    public bool isFit;

    /// <summary>When set, the hint is constant exactly while this flag is false, read at each enable.</summary>
    public SaveIDWithBoolValue ConstantFlag = SaveIDWithBoolValue.UNSET;

    /// <summary>While this object is showing, the hint fades out.</summary>
    public SceneObject? checkObject;

    /// <summary>Follow the tutorial's exclusion of other actions.</summary>
    public bool useLock = true;

    public RectTransform? rect { get; private set; }

    /// <summary>Faded out because a tutorial asks for another action.</summary>
    public bool isLock { get; private set; }

    /// <summary>Faded out because <see cref="checkObject"/> is showing.</summary>
    public bool isRest { get; private set; }

    /// <summary>Hidden by <see cref="InValid"/>.</summary>
    public bool isInvald { get; private set; }

    /// <summary>The main glyph shows pressed because of the paired stick.</summary>
    public bool useStick { get; private set; }

    public ControllerMappingCenter.ActionButtonNameSet? currentNameSet { get; private set; }

    public override void FCAwake()
    {
        base.FCAwake();
        rect = GetComponent<RectTransform>();
    }

    public override void FCStart()
    {
        base.FCStart();
        if (!string.IsNullOrEmpty(actionName) && ControllerMappingCenter.Instance is { } center)
        {
            center.AddChangeInputMapHandler(actionName, this);
            // A hint made after the device's glyphs were told, as in a scene loaded later, shows them at once.
            if (center.GetCurrentMapByAction(actionName) is { } record)
                OnChangeInputName(record);
        }
        InputReceptor.Instance?.AddNoControllHandler(this);
    }

    public override void FCOnDestroy()
    {
        base.FCOnDestroy();
        if (QuitScript.applicationIsQuitting)
            return;
        if (!string.IsNullOrEmpty(actionName))
            ControllerMappingCenter.Instance?.RemoveChangeInputMapHandler(actionName, this);
        InputReceptor.Instance?.RemoveNoControllHandler(this);
    }

    /// <summary>Fades in, and unless constant fades out again a few seconds later.</summary>
    public void Refresh()
    {
        if (group is null)
            return;
        Tweens.Kill(this);
        var show = Tweens.Sequence().Append(FadeOf(1f, FadeSeconds));
        if (!isConstantDisplay)
            show.AppendInterval(ShowSeconds).Append(FadeOf(0f, FadeSeconds));
        show.SetId(this);
    }

    public void Valid()
    {
        isInvald = false;
        SetAlphaAtOnce(1f);
        ShowSized(modifyKeyImage, modifyKeyImage?.Sprite);
        ShowSized(mainKeyImage, mainKeyImage?.Sprite);
        Fit();
    }

    public void InValid()
    {
        isInvald = true;
        SetAlphaAtOnce(0f);
        ShowSized(modifyKeyImage, null);
        ShowSized(mainKeyImage, null);
        Fit();
    }

    /// <summary>With <see cref="isFit"/>, sizes the rectangle to the glyphs and the label side by side.</summary>
    public void Fit()
    {
        if (!isFit || rect is null)
            return;
        var modifier = SizeOf(modifyKeyImage);
        var main = SizeOf(mainKeyImage);
        var label = text is null ? Vector2.Zero : text.RectTransform.Size;
        var width = modifier.X + main.X + label.X;
        var height = MathF.Max(modifier.Y, MathF.Max(main.Y, label.Y));
        rect.SetSize(new Vector2(width == 0f ? 0f : width + 2f, height));
    }

    /// <summary>Shows another action; an empty name leaves the hint blank and listening to nothing.</summary>
    public void SetAction(string? newActionName)
    {
        var center = ControllerMappingCenter.Instance;
        if (!string.IsNullOrEmpty(actionName))
            center?.RemoveChangeInputMapHandler(actionName, this);
        SetGlyph(modifyKeyImage, null);
        SetGlyph(mainKeyImage, null);
        Fit();
        if (string.IsNullOrEmpty(newActionName) || center is null)
            return;
        actionName = newActionName;
        center.AddChangeInputMapHandler(actionName, this);
        if (center.GetCurrentMapByAction(actionName) is { } record)
            OnChangeInputName(record);
    }

    public void OnChangeInputName(ControllerMappingCenter.ActionButtonNameSet nameSet)
    {
        currentNameSet = nameSet;
        if (nameSet.modifyKey is null && nameSet.mainKey is null)
        {
            Hide(modifyKeyImage);
            Hide(mainKeyImage);
            return;
        }
        if (modifyKeyImage is null && mainKeyImage is null)
            return;
        ShowSized(modifyKeyImage, nameSet.modifyKey);
        ShowSized(mainKeyImage, nameSet.mainKey);
        if (SceneObject.ActiveSelf && SceneObject.ActiveInHierarchy && !isInvald)
            Refresh();
        Fit();
    }

    // Sent on every idle frame, so the fade starts again each frame from the alpha it has reached.
    public void NoInputNotify()
    {
        if (text is null || !SceneObject.ActiveInHierarchy || isConstantDisplay || isRest || isInvald)
            return;
        Tweens.Kill(this);
        FadeOf(1f, IdleFadeSeconds).SetId(this);
    }

    public void InputNotify() { }

    protected override void OnHostEnable()
    {
        if (FCScriptletController.Instance?.initialized != true)
            return;
        if (ConstantFlag != SaveIDWithBoolValue.UNSET && NoSceneSaveData.Instance is { } flags)
            isConstantDisplay = !flags.getBoolValue(ConstantFlag);
        if (!isInvald && !(useLock && isLock))
            Refresh();
        ShowRestingGlyphs();
    }

    protected override void OnHostDisable()
    {
        if (QuitScript.applicationIsQuitting)
            return;
        FadeTo(0f, FadeSeconds);
    }

    private Tween FadeOf(float alpha, float seconds) => group!.FadeTo(alpha, seconds).SetEase(Ease.OutSine);

    private void FadeTo(float alpha, float seconds)
    {
        if (group is null)
            return;
        Tweens.Kill(this);
        FadeOf(alpha, seconds).SetId(this);
    }

    private void SetAlphaAtOnce(float alpha)
    {
        Tweens.Kill(this);
        if (group is not null)
            group.Alpha = alpha;
    }

    private static Vector2 SizeOf(UIImage? image) => image is null ? Vector2.Zero : image.RectTransform.Size;

    /// <summary>Puts the sprite on the image and sizes the image to it; no sprite hides it at size 0.</summary>
    private static void ShowSized(UIImage? image, Sprite? sprite)
    {
        if (image is null)
            return;
        if (sprite is null)
        {
            Hide(image);
            return;
        }
        image.Sprite = sprite;
        image.Enabled = true;
        image.RectTransform.SetSize(sprite.Size);
    }

    private static void SetGlyph(UIImage? image, Sprite? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        image.RectTransform.SetSize(Vector2.Zero);
    }

    private static void Hide(UIImage? image)
    {
        if (image is null)
            return;
        image.Enabled = false;
        image.RectTransform.SetSize(Vector2.Zero);
    }
}
