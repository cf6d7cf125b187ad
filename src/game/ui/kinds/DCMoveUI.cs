namespace Lamplight.Game;

/// <summary>
/// A UI element that slides its rectangle, fades its image, text and group, and plays clips and sounds as it
/// opens and closes. A closing that interrupts the opening runs back to the start state on the opening's curves,
/// an opening that interrupts the closing back to the open state on the closing's curves.
/// </summary>
public partial class DCMoveUI : DCScriptlet
{
    public Vector2 startPosition;
    public Vector2 stopPosition;
    public Vector2 endPosition;

    /// <summary>Curves of the moves; Unset leaves the rectangle where it is.</summary>
    public Ease openEaseType = Ease.OutExpo;

    public Ease closeEaseType = Ease.OutExpo;

    /// <summary>Curves of the colour fades; Unset leaves the colours alone.</summary>
    public Ease fadeinEaseType;

    public Ease fadeoutEaseType;

    public UIImage? image;
    public UIText? text;
    public CanvasGroup? group;

    public Color startColor = Color.White;
    public Color stopColor = Color.White;
    public Color endColor = Color.White;

    /// <summary>Seconds inside the open or close time before the move and the fade start.</summary>
    public float openDelayTime;

    public float closeDelayTime;

    public ClipPlayer? animation;
    public string openAnimationClipName = "";
    public float openAnimationSpeed = 1f;
    public string closeAnimationClipName = "";
    public float closeAnimationSpeed = 1f;
    public string idleAnimationClipName = "";
    public float idleAnimationSpeed = 1f;

    [CommonSound]
    public string openSEClipName = "";
    [CommonSound]
    public string closeSEClipName = "";

    /// <summary>While this flag is true the element refuses to open; UNSET never reads it.</summary>
    public SaveIDWithBoolValue invalid = SaveIDWithBoolValue.UNSET;

    /// <summary>While set the element stays as it stands: no move, fade, clip or sound.</summary>
    public bool isPositionLock { get; private set; }

    public RectTransform? rectTransform { get; private set; }

    public override void FCAwake()
    {
        base.FCAwake();
        rectTransform = GetComponent<RectTransform>();
    }

    public void setPositionLock(bool isLock) => isPositionLock = isLock;

    public override void DCReset()
    {
        base.DCReset();
        // A reset leaves a running opening to go on, so a screen opened again while it opens still comes to rest.
        if (rectTransform is not null)
            rectTransform.AnchoredPosition = startPosition;
        isPositionLock = false;
        SetColorsAtOnce(startColor);
        Rewind(openAnimationClipName);
        Rewind(closeAnimationClipName);
    }

    public override void DCStartOnEnable(bool isCancel)
    {
        base.DCStartOnEnable(isCancel);
        if (StoryFlags.IsTrue(invalid))
        {
            SetDCActive(false);
            return;
        }
        if (isCancel || isPositionLock)
            return;
        Move(stopPosition, openDuration, openDelayTime, openEaseType);
        Fade(stopColor, openDuration, openDelayTime, fadeinEaseType);
        PlayClip(openAnimationClipName, openAnimationSpeed, rewind: false);
        PlaySound(openSEClipName);
    }

    public override void DCEndOnEnable()
    {
        base.DCEndOnEnable();
        PlayClip(idleAnimationClipName, idleAnimationSpeed, rewind: true);
    }

    public override void DCCancelOnEnable(float returnTime)
    {
        base.DCCancelOnEnable(returnTime);
        if (isPositionLock)
            return;
        Move(startPosition, returnTime, 0f, openEaseType);
        Fade(startColor, returnTime, 0f, fadeinEaseType);
        PlayClip(closeAnimationClipName, closeAnimationSpeed, rewind: true);
        PlaySound(closeSEClipName);
    }

    public override void DCStartOnDisable(bool isCancel)
    {
        base.DCStartOnDisable(isCancel);
        if (isCancel || isPositionLock)
            return;
        Move(endPosition, closeDuration, closeDelayTime, closeEaseType);
        Fade(endColor, closeDuration, closeDelayTime, fadeoutEaseType);
        PlayClip(closeAnimationClipName, closeAnimationSpeed, rewind: false);
        PlaySound(closeSEClipName);
    }

    public override void DCCancelOnDisable(float returnTime)
    {
        base.DCCancelOnDisable(returnTime);
        if (isPositionLock)
            return;
        Move(stopPosition, returnTime, 0f, closeEaseType);
        Fade(stopColor, returnTime, 0f, fadeoutEaseType);
        PlayClip(openAnimationClipName, openAnimationSpeed, rewind: true);
        PlaySound(openSEClipName);
    }

    private void Move(Vector2 position, float duration, float delay, Ease ease)
    {
        if (ease != Ease.Unset && rectTransform is not null)
            tween(rectTransform, position, duration, delay, ease);
    }

    private void Fade(Color color, float duration, float delay, Ease ease)
    {
        tweenColor(image, color, duration, delay, ease);
        tweenColor(text, color, duration, delay, ease);
        tweenColor(group, color.A, duration, delay, ease);
    }

    private void SetColorsAtOnce(Color color)
    {
        if (image is not null)
            image.Color = color;
        if (text is not null)
            text.Color = color;
        if (group is not null)
            group.Alpha = color.A;
    }

    private void PlayClip(string clipName, float speed, bool rewind)
    {
        if (animation is null || string.IsNullOrEmpty(clipName))
            return;
        if (rewind)
            animation.Rewind(clipName);
        animation.SetSpeed(clipName, speed);
        animation.Play(clipName);
    }

    private void Rewind(string clipName)
    {
        if (animation is not null && !string.IsNullOrEmpty(clipName))
            animation.Rewind(clipName);
    }

    private static void PlaySound(string clipName)
    {
        if (!string.IsNullOrEmpty(clipName))
            SEPlayer.Instance?.PlayOneShot(clipName, 1f, true);
    }
}
